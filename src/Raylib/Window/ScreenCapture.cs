using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Window;

/// <summary>Writes what is on the back buffer to a PNG file. Call after the frame is drawn, before it is presented.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the current frame as a PNG at <paramref name="path"/> (made absolute first); throws on failure.</summary>
    public static void SavePng(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var img = RL.LoadImageFromScreen();
        try
        {
            if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                // raylib picks the format by extension; write a PNG under a temporary name and move it.
                string tmp = full + ".tmp.png";
                if (!RL.ExportImage(img, tmp)) throw new IOException($"Could not write the screenshot '{full}'.");
                File.Move(tmp, full, overwrite: true);
                return;
            }
            if (!RL.ExportImage(img, full)) throw new IOException($"Could not write the screenshot '{full}'.");
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }
}

using System.Globalization;
using System.Numerics;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Sorts the window into one of six aspect classes once at start-up and hands that class's layout values to its
/// observers (canvases, the play camera, the tap area, two popups).
/// </summary>
public sealed class DpiSystem : Singleton<DpiSystem>, IDpiSubject
{
    private const string Separator = "============================================";

    private static eDPI nowDPI;

    private static readonly Dictionary<eDPI, sDpiValue> DpiValues = new()
    {
        [eDPI.DPI_4_3] = new sDpiValue(4.3f, new Vector2(1440, 1920), 1250, 1f),
        [eDPI.DPI_16_10] = new sDpiValue(4.4f, new Vector2(1200, 1920), 1250, 1f),
        [eDPI.DPI_16_9] = new sDpiValue(4.4f, new Vector2(1080, 1920), 1250, 1f),
        [eDPI.DPI_18_9] = new sDpiValue(4.7f, new Vector2(1150, 2300), 1500, 1.2f),
        [eDPI.DPI_195_90] = new sDpiValue(5f, new Vector2(1080, 2340), 1600, 1.3f),
        [eDPI.DPI_21_9] = new sDpiValue(5f, new Vector2(1150, 2686), 1600, 1.4f),
    };

    private static bool initialized;

    public List<IDpiObserver> DpiObservers = new();

    public static eDPI NowDPI => nowDPI;

    /// <summary>Chooses the class from the window size the app reports (540×960 when it reports none).</summary>
    public static void Initialize(IScreenInfo? screen)
    {
        int width = screen?.Width ?? 540;
        int height = screen?.Height ?? 960;
        Initialize(width, height);
    }

    /// <summary>Chooses the class for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static void Initialize(int width, int height)
    {
        Log.Info(Separator);
        // The desktop window has no notch: its safe area is the whole window.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "safeArea: {0} : {1}", (float)height, (float)width));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "normal: {0} : {1}", height, width));
        float x = RatioTimes100(width, height);
        nowDPI = Classify(x);
        initialized = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}, @dpi = {1}", x, nowDPI));
        Log.Info(Separator);
    }

    /// <summary>height / width rounded to two decimals (halves to even), × 100.</summary>
    public static float RatioTimes100(int width, int height)
    {
        float ratio = width == 0 ? 0f : height / (float)width;
        return (float)Math.Round((double)ratio, 2, MidpointRounding.ToEven) * 100f;
    }

    public static eDPI Classify(float x)
    {
        if (x <= 133) return eDPI.DPI_4_3;
        if (x <= 160) return eDPI.DPI_16_10;
        if (x <= 178) return eDPI.DPI_16_9;
        if (x <= 200) return eDPI.DPI_18_9;
        if (x < 233) return eDPI.DPI_195_90;
        return eDPI.DPI_21_9;
    }

    /// <summary>The layout row of the chosen class; before start-up has classified the window, a 540×960 one's.</summary>
    public static sDpiValue GetDpiValue()
    {
        if (!initialized) Initialize(null);
        return DpiValues[nowDPI];
    }

    public static sDpiValue ValueOf(eDPI dpi) => DpiValues[dpi];

    /// <summary>
    /// The reference resolution our canvases use for a row: half of <see cref="sDpiValue.Resolutions"/>, because the
    /// UI kit is drawn at 1 pixel per unit for a 540 × 960 canvas (the rows are in 1080-wide units).
    /// </summary>
    public static Vector2 CanvasResolution(sDpiValue value) => value.Resolutions * 0.5f;

    public void Register(IDpiObserver observer)
    {
        if (DpiObservers.Contains(observer)) return;
        DpiObservers.Add(observer);
        observer.UpdateDPI(GetDpiValue());
    }

    public void UnRegister(IDpiObserver observer) => DpiObservers.Remove(observer);

    public void Notify(sDpiValue dpiValue)
    {
        for (int i = 0; i < DpiObservers.Count; i++) DpiObservers[i].UpdateDPI(dpiValue);
    }

    public void Notify() => Notify(GetDpiValue());
}

using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Play;

public class BackgroundFitTests
{
    private const float Join = 0.001f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    [InlineData(900, 700)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    public void The_room_picture_its_frame_and_the_floor_cover_the_view_of_any_window(int width, int height)
    {
        using var host = new GameHostHarness(width: width, height: height).Start();
        host.WaitUntil(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded && GameSystem.StageMgr.IsNow(eStageState.MainUI), 600, "main menu");
        host.RunFrames(3);
        var frame = host.World.Find("MainCamera/WideFrame")!.GetComponent<WhiskerHeights.Game.Play.WideFrame>()!;
        if (frame.picture!.Wide) host.WaitUntil(() => frame.HasSide, 120, "the side wall");
        host.RunFrames(2);
        var camera = host.World.Find("MainCamera")!.GetComponent<Camera>()!;
        var view = camera.ViewRect(new System.Numerics.Vector2(width, height));

        var picture = camera.GameObject.Find("SkyPicture")!.GetComponent<SpriteRenderer>()!.Bounds;
        Assert.True(picture.YMin <= view.YMin && picture.YMax >= view.YMax, $"picture {picture} up view {view}");
        // Across, the picture covers the view, or in a wide window the room's side walls run from it to the edges.
        float coveredLeft = picture.XMin, coveredRight = picture.XMax;
        foreach (var side in frame.GameObject.GetComponentsInChildren<SpriteRenderer>(false))
        {
            if (!side.Enabled || !side.GameObject.Name.StartsWith("Side", StringComparison.Ordinal)) continue;
            var b = side.Bounds;
            Assert.True(b.YMin <= view.YMin && b.YMax >= view.YMax, $"side wall {b} up view {view}");
            // Tiles meet edge to edge: a join within rounding counts as joined.
            if (b.XMin <= coveredLeft && b.XMax >= coveredLeft - Join) coveredLeft = b.XMin;
            if (b.XMax >= coveredRight && b.XMin <= coveredRight + Join) coveredRight = b.XMax;
        }
        Assert.True(coveredLeft <= view.XMin && coveredRight >= view.XMax, $"picture {picture} and frame {coveredLeft}..{coveredRight} across view {view}");

        // The floor and its tiles reach both edges, also when the end of a run zooms out to twice the height.
        float left = float.MaxValue, right = float.MinValue;
        foreach (var r in host.World.Find("BGLayout")!.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (r.Sprite == null || !r.GameObject.Name.StartsWith("Floor", StringComparison.Ordinal)) continue;
            left = MathF.Min(left, r.Bounds.XMin);
            right = MathF.Max(right, r.Bounds.XMax);
        }
        Assert.True(left <= view.XMin * 2f && right >= view.XMax * 2f, $"floor {left}..{right} across view {view}");
    }
}

public class BackgroundSharpnessTests
{
    /// <summary>
    /// The room and its floor come from the pages of their sheet that draw them about pixel for pixel: the default
    /// window keeps to the 2x page (the larger ones are never read there), a full HD upright window takes the 5x.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2f, 2f, 1.35f)]
    [InlineData(600, 800, 3f, 3f, 1.1f)]
    [InlineData(1080, 1920, 5f, 5f, 1.1f)]
    [InlineData(1920, 1080, 3f, 5f, 1.1f)]
    public void The_room_and_its_floor_are_drawn_from_the_page_the_window_needs(int width, int height, float roomPage, float largestRead, float maxPixelsPerTexel)
    {
        using var host = new GameHostHarness(width: width, height: height).Start();
        host.WaitUntil(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded && GameSystem.StageMgr.IsNow(eStageState.MainUI), 600, "main menu");
        host.RunFrames(3);
        float windowScale = TextureRef.WindowScale(width, height);
        var list = host.Renderer.Last!;
        CameraCommand camera = default;
        int drawn = 0;
        foreach (var e in list.Entries)
        {
            if (e.Kind == DrawKind.Camera) camera = list.GetCamera(e.Index);
            if (e.Kind != DrawKind.WorldSprite) continue;
            var cmd = list.GetWorldSprite(e.Index);
            if (!cmd.Texture.Name.StartsWith("BackgroundAtlas_", StringComparison.Ordinal)) continue;
            drawn++;
            float wanted = cmd.Size.X * camera.PixelsPerUnit(height) / cmd.Source.Width;
            var picked = cmd.Texture.PickPage(wanted, windowScale);
            // The room is 216 texels across at 1x; the floor under it asks for no more than the room does.
            bool room = cmd.Source.Width == 216;
            Assert.True(room ? picked.Scale == roomPage : picked.Scale <= roomPage,
                $"{cmd.Texture} drawn at {wanted:0.00} px per 1x texel from the {picked.Scale}x page");
            Assert.True(wanted / picked.Scale <= maxPixelsPerTexel, $"{wanted / picked.Scale:0.00} screen pixels per texel");
            foreach (var p in cmd.Texture.Pages) Assert.True(p.Scale <= largestRead == cmd.Texture.ServesWindow(p, windowScale), $"the {p.Scale}x page");
        }
        Assert.True(drawn >= 2, "the room and its floor are drawn from the room's sheet");
    }
}

using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Play;

public class BackgroundFitTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    [InlineData(900, 700)]
    [InlineData(1920, 1080)]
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
            if (b.XMin <= coveredLeft && b.XMax >= coveredLeft) coveredLeft = b.XMin;
            if (b.XMax >= coveredRight && b.XMin <= coveredRight) coveredRight = b.XMax;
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

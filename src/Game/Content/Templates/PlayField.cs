using System.Numerics;
using WhiskerHeights.Engine.Physics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Content.Looks;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Templates;

/// <summary>
/// Dresses the play scene's play field: the sky layers behind the camera, the floor and rug, the display cat and
/// the bottom platform (in the part that slides for some popups), and the stack's origin at (0, -2.4).
/// Geometry: level k of the stack is local y = k × 1.6; the bottom board's top is at world y = -4.0, where the cat stands.
/// </summary>
public static class PlayField
{
    public const float StackOriginY = -2.4f;
    public const float BottomBoardTop = -4.0f;

    /// <summary>Height of the rocket ride's arc over its straight climb, in world units.</summary>
    public const float ROCKET_ARC = 10f;

    public static void Wire(PlayScene play)
    {
        var scene = play.Scene;
        play.Platforms.Transform.Position = new Vector3(0f, StackOriginY, 0f);

        var bg = play.Background;
        var camera = play.Camera.GetComponent<Camera>();
        var gradientGo = new GameObject("SkyGradient", scene);
        gradientGo.Transform.SetParent(play.Camera.Transform, false);
        gradientGo.Transform.LocalPosition = new Vector3(0f, 0f, 55f);
        var gradient = gradientGo.AddComponent<SkyGradient>();
        gradient.fitTo = camera;
        var plain = new GameObject("SkyPlain", scene).AddComponent<SkyLayer>();
        plain.Transform.SetParent(play.Camera.Transform, false);
        plain.clearCamera = camera;
        plain.gradient = gradient;
        var pictureGo = new GameObject("SkyPicture", scene);
        pictureGo.Transform.SetParent(play.Camera.Transform, false);
        pictureGo.Transform.LocalPosition = new Vector3(0f, 0f, 50f);
        var picture = pictureGo.AddComponent<SkyLayer>();
        picture.picture = pictureGo.AddComponent<SpriteRenderer>();
        picture.picture.SortingOrder = -100;
        picture.fitTo = camera;
        picture.gradient = gradient;
        bg.backgorund = new[] { plain, picture };

        bg.floor = Piece(scene, bg.GameObject, "Floor", new Vector3(0f, -5.55f, 20f), -50);
        bg.floor2 = Piece(scene, bg.GameObject, "Floor2", new Vector3(0f, -9.0f, 20f), -51);
        bg.rug = Piece(scene, bg.GameObject, "Rug", new Vector3(0f, -5.45f, 19f), -40);
        var fit = bg.AddComponent<FloorFit>();
        fit.pieces = new[] { bg.floor, bg.floor2, bg.rug };
        fit.widths = new[] { 14f, 14f, 4.2f };
        fit.tiles = new[] { 3, 3, 0 };

        var movable = new GameObject("Movable", scene);
        movable.Transform.SetParent(bg.Transform, false);
        bg.movable = movable;

        var platformGo = MarkerLooks.Platform(scene);
        platformGo.Name = "BottomPlatform";
        platformGo.Transform.SetParent(movable.Transform, false);
        platformGo.Transform.LocalPosition = new Vector3(0f, BottomBoardTop, 0f);
        bg.platform = platformGo.GetComponent<Platform>();

        var catGo = new GameObject("Cat", scene);
        catGo.Transform.SetParent(movable.Transform, false);
        catGo.Transform.LocalPosition = new Vector3(0f, BottomBoardTop, 0f);
        var box = catGo.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // From just under the feet (so a landing at the very end of a tween still touches the board) to 1.4 up.
        box.Size = new Vector2(1f, 1.45f);
        box.Offset = new Vector2(0f, 0.675f);
        var cat = catGo.AddComponent<Cat>();
        cat.boxCollider2D = box;
        cat.CancelCatSelect = CatPage.CancelCatSelect;
        // A lower rocket arc than the default: the cat still outruns every platform of the waterfall (it clears each
        // level with 1.9 units to spare), but it hangs only about 3.6 above the new top, so the camera that rides
        // 2.35 above it keeps the platforms pouring in under it in view.
        cat.Fly_POWER = ROCKET_ARC;
        bg.cat = cat;
    }

    private static SpriteRenderer Piece(Scene scene, GameObject parent, string name, Vector3 at, int order)
    {
        var go = new GameObject(name, scene);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        return r;
    }
}

using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The room carried on to the sides of a wide window: the room picture keeps the view's height in the middle,
/// and at each side its wall runs on (wallpaper, moulding, rail and wainscot at the room's heights, with a
/// painting, sconces and a shelf), drawn at the picture's own scale and tint, so it is as sharp as the room and
/// fades with it as the stack climbs out into the sky. A wooden pillar stands where the two meet. The side wall
/// comes from its own small atlas, loaded the first time a window is wide. It lives under the camera; in an
/// upright window it hides.
/// </summary>
public sealed class WideFrame : Component
{
    public const string ATLAS = "WideAtlas", SIDE = "BG_Side";

    public SkyLayer? picture;
    public Camera? view;

    /// <summary>The side wall's tiles, the left side's first, then the right side's, nearest the room first.</summary>
    public SpriteRenderer[] sides = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] pillars = Array.Empty<SpriteRenderer>();

    private Sprite? side;
    private bool loading;

    /// <summary>True once the side wall's picture is loaded.</summary>
    public bool HasSide => side != null;

    protected override void Update()
    {
        bool wide = picture != null && view != null && picture.Wide && picture.picture != null;
        if (wide && side == null && !loading) LoadSide().Forget("WideFrame side wall");
        bool drawn = wide && side != null;
        for (int i = 0; i < sides.Length; i++) sides[i].Enabled = drawn;
        for (int i = 0; i < pillars.Length; i++) pillars[i].Enabled = wide;
        if (!wide) return;
        float height = view!.OrthographicSize * 2.04f;
        var screen = Screen.Of(World).Size;
        float width = height * screen.X / MathF.Max(1f, screen.Y);
        float inner = picture!.PictureWidth * 0.5f;
        var room = picture.picture!;
        if (drawn)
        {
            // The side wall at the room's scale and tint, its tiles edge to edge: drawn see-through over the
            // gradient, an overlap would show as a darker line, and at about a texel per pixel no gap shows.
            var scale = room.Transform.LocalScale;
            float tile = side!.WorldSize.X * scale.X;
            int perSide = sides.Length / 2;
            int needed = (int)MathF.Ceiling(MathF.Max(0f, width * 0.5f - inner) / MathF.Max(0.01f, tile));
            for (int s = 0; s < 2; s++)
            {
                float dir = s == 0 ? -1f : 1f;
                for (int k = 0; k < perSide; k++)
                {
                    var r = sides[s * perSide + k];
                    r.Enabled = k < needed;
                    if (!r.Enabled) continue;
                    r.Sprite = side;
                    // Mirrored on the left, so the two sides face the room alike.
                    r.FlipX = s == 0;
                    r.Color = room.Color;
                    r.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
                    r.Transform.LocalPosition = new Vector3(dir * (inner + tile * (k + 0.5f)), room.Transform.LocalPosition.Y, 45f);
                }
            }
        }
        for (int s = 0; s < 2 && s < pillars.Length; s++)
        {
            var pillar = pillars[s];
            float length = pillar.Sprite?.WorldSize.X ?? 5.12f;
            pillar.Transform.LocalPosition = new Vector3((s == 0 ? -1f : 1f) * inner, 0f, 44f);
            pillar.Transform.LocalRotation = 90f;
            pillar.Transform.LocalScale = new Vector3(height / length, 1f, 1f);
            // Out in the sky the pillars go with the room.
            pillar.Color = Color.White.WithAlpha(picture.Fade);
        }
    }

    private async Task LoadSide()
    {
        loading = true;
        try
        {
            var atlas = await ResourceStation.LoadAsset<SpriteAtlas>(eBundle.PlatformAtlas, ATLAS, sFileExtension.SrpiteAtlas);
            side = atlas?.GetSprite(SIDE);
            if (side == null) MissingSprites.Report(ATLAS, SIDE);
        }
        catch (WhiskerHeights.Engine.Assets.AssetNotFoundException)
        {
            // Without it the wide window keeps the room and its pillars on the plain backdrop.
            MissingSprites.Report(ATLAS, SIDE);
        }
        finally
        {
            loading = false;
        }
    }
}

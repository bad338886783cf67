using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The background (a plain colour layer and a picture layer, both following the camera), the floor, the rug, the
/// display cat and the bottom platform. It dresses the scene for the current platform skin and tints the sky while
/// a long combo lasts.
/// </summary>
public partial class BGLayout : Component, Scoring.iScoreObserver
{
    /// <summary>[0] the plain colour layer, [1] the background picture layer.</summary>
    public SkyLayer?[] backgorund = new SkyLayer?[2];
    public SpriteRenderer? floor;
    public SpriteRenderer? floor2;
    public GameObject? movable;
    public SpriteRenderer? rug;
    public Cat? cat;
    public Platform? platform;
    /// <summary>
    /// The floor's world y before any move; SetMoveY adds its offset to this.
    /// </summary>
    public float posnumber;
    private bool posRecorded;
    private Tween? colorTween0;
    private Tween? colorTween1;

    public Platform? Platform => platform;

    protected override void Start() => RecordFloor();

    private void RecordFloor()
    {
        // Recording happens once, because a second reading after a move would take the moved
        // height as the base. With no floor the flag stays false, so a later call can still
        // record.
        if (posRecorded || floor == null) return;
        posRecorded = true;
        posnumber = floor.Transform.Position.Y;
    }

    public void Initialize() => InitializeAsync().Forget("BGLayout.Initialize");

    private async Task InitializeAsync()
    {
        var stage = GameSystem.StageMgr;
        if (cat != null && platform != null) stage.SetCharacters(cat, platform);
        // Registered before the table is awaited, so combo notices can arrive while the skin is
        // still loading.
        stage.Register(this);
        var table = await ResourceStation.LoadJson<PlatformTable>();
        string id = PlayerDataSystem.Instance.NowPlatform;
        var row = table.Data(id);
        await ChangeBackgroundAsync(id, Hex(row.Color1), Hex(row.Color2));
    }

    /// <summary>
    /// Restarts the platform's clip along with the cat's, so the two begin from time zero together.
    /// </summary>
    public void ChangeCat(string objName)
    {
        cat?.SetAnimator(objName);
        cat?.Play("Jump01_5", 0, 0f);
        platform?.Play("Cat_Tree05", 0, 0f);
    }

    public void ChangePlatform(string objName)
    {
        platform?.SetAnimator(objName);
        platform?.Play("Cat_Tree05", 0, 0f);
        cat?.Play("Jump01_5", 0, 0f);
    }

    public void SetCatAnimator(string objName) => cat?.SetAnimator(objName);

    public void AnimtorRecover() => cat?.Recover();

    public void RecoverPlatform() => platform?.RecoverPlatform();

    /// <summary>
    /// Returns before the sprites are loaded; the floor, rug and picture change as each load
    /// completes.
    /// </summary>
    public void ChangeBackground(string objName, Color color1, Color color2) =>
        ChangeBackgroundAsync(objName, color1, color2).Forget("BGLayout.ChangeBackground");

    private async Task ChangeBackgroundAsync(string objName, Color color1, Color color2)
    {
        // The skin number is read from characters 10 and 11, so a shorter name changes nothing.
        // Ten characters followed by "07" give "UI_Floor07" and "UI_Rug07".
        if (objName == null || objName.Length < 12) return;
        string n = objName.Substring(10, 2);
        string floorName = "UI_Floor" + n;
        string rugName = "UI_Rug" + n;
        var table = await ResourceStation.LoadJson<PlatformTable>();
        var floorSprite = await GetSprite(eBundle.BackgroundAtlas, floorName);
        if (floor != null) floor.Sprite = floorSprite;
        if (floor2 != null) floor2.Sprite = floorSprite;
        var rugSprite = await GetSprite(eBundle.BackgroundAtlas, rugName);
        if (rug != null) rug.Sprite = rugSprite;
        // A fade still running would overwrite the colours set below on its next step.
        KillColorTweens();
        if (backgorund[0] != null) backgorund[0]!.Color = color1;
        var picture = await GetSprite(eBundle.BackgroundAtlas, table.Background(objName));
        if (backgorund[1] != null)
        {
            backgorund[1]!.Sprite = picture;
            backgorund[1]!.Color = color2;
        }
    }

    public void ChangeBGColors(Color color1, Color color2)
    {
        KillColorTweens();
        var b0 = backgorund[0];
        var b1 = backgorund[1];
        if (b0 != null) colorTween0 = ColorTo(0, b0, color1);
        if (b1 != null) colorTween1 = ColorTo(1, b1, color2);
    }

    // Every combo tints the room: the getter and setter of each layer are made once, not on every tint.
    private readonly SkyLayer?[] tintLayers = new SkyLayer?[2];
    private readonly Func<Color>?[] tintGets = new Func<Color>?[2];
    private readonly Action<Color>?[] tintSets = new Action<Color>?[2];

    private Tween ColorTo(int slot, SkyLayer layer, Color end)
    {
        if (!ReferenceEquals(tintLayers[slot], layer)) MakeTint(slot, layer);
        return Tweens.ToColor(layer.World, tintGets[slot]!, tintSets[slot]!, end, 1f);
    }

    // Apart from ColorTo, so the layer is captured only when the callbacks are made, not on every tint.
    private void MakeTint(int slot, SkyLayer layer)
    {
        tintLayers[slot] = layer;
        tintGets[slot] = () => layer.Color;
        tintSets[slot] = c => layer.Color = c;
    }

    private void KillColorTweens()
    {
        colorTween0?.Kill();
        colorTween1?.Kill();
        colorTween0 = colorTween1 = null;
    }

    public void NotifiedScore(int score) { }

    /// <summary>
    /// The arguments are unused: the colour pair is chosen from the stage's CrossedThreshold, read
    /// after the table has loaded. Once that is false, the next notice fades the room back to the
    /// normal pair.
    /// </summary>
    public void NotifiedCBs(int combos, int bonus) => NotifiedCBsAsync().Forget("BGLayout.NotifiedCBs");

    private async Task NotifiedCBsAsync()
    {
        var table = await ResourceStation.LoadJson<PlatformTable>();
        var row = table.Data(PlayerDataSystem.Instance.NowPlatform);
        if (GameSystem.StageMgr.CrossedThreshold) ChangeBGColors(Hex(row.ColorCombo1), Hex(row.ColorCombo2));
        else ChangeBGColors(Hex(row.Color1), Hex(row.Color2));
    }

    public void SetMoveY(float position, float duration)
    {
        // Covers a move requested before Start has run.
        RecordFloor();
        movable?.Transform.TweenMoveY(position, duration);
        // The movable object goes to the position itself, the floor to its recorded height plus
        // the position. With a recorded height of -3 and a position of 2, they end at 2 and -1.
        floor?.Transform.TweenMoveY(posnumber + position, duration);
    }

    /// <summary>A sprite of a background atlas by name (none, and one log line, when it is missing).</summary>
    private static async Task<Sprite?> GetSprite(eBundle bundle, string name)
    {
        SpriteAtlas? atlas = null;
        try
        {
            atlas = await ResourceStation.LoadAsset<SpriteAtlas>(bundle, bundle.ToString(), sFileExtension.SrpiteAtlas);
        }
        catch (WhiskerHeights.Engine.Assets.AssetNotFoundException)
        {
            // Reported below as a missing sprite; the scene still dresses what it can.
        }
        // A missing atlas and a missing name both end here as null, which callers assign as an
        // empty sprite.
        var sprite = atlas?.GetSprite(name);
        if (sprite == null) MissingSprites.Report(bundle.ToString(), name);
        return sprite;
    }

    /// <summary>A table colour; a broken one logs and falls back to white so the scene still dresses.</summary>
    private static Color Hex(string? hex)
    {
        // An empty entry gives white without a log line; only malformed text is logged below.
        if (string.IsNullOrEmpty(hex)) return Color.White;
        try
        {
            return Common.HexToColor(hex);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            WhiskerHeights.Engine.Logging.Log.Error($"Bad colour '{hex}' in PlatformTable: {e.Message}");
            return Color.White;
        }
    }
}

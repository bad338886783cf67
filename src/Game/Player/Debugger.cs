using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// A developer aid: S saves the game, Q adds 1000 coins, and a frame-rate label can be toggled. It only exists in
/// development builds or when the game runs with the development saves; <see cref="cancheat"/> is then set.
/// </summary>
public sealed class Debugger : SingletonMono<Debugger>
{
    public bool cancheat;
    public Text? TextFPS;
    public Button? FPS;

    /// <summary>Whether the debug cheat switch is on, without creating a debugger.</summary>
    public static bool CanCheatNow => Exists && Instance.cancheat;

    public bool CanCheat => cancheat;

    protected override void Start()
    {
        FPS?.OnClick.AddListener(ShowFPS);
    }

    protected override void Update()
    {
        var input = World.Services.TryGet<InputState>();
        if (input == null) return;
        if (input.GetKeyDown(Key.S))
        {
            Log.Info("Save()");
            PlayerDataSystem.Instance.Save();
        }
        if (input.GetKeyDown(Key.Q)) AddMoney(1000);
    }

    public void AddMoney(int addValue) => ValueSystem.Instance.AddMoney(new BigFloat(addValue), true);

    public void AddGem(int num) => ValueSystem.Instance.AddGem(num, true);

    public void ShowFPS()
    {
        if (!cancheat || TextFPS == null) return;
        bool on = !TextFPS.GameObject.ActiveSelf;
        TextFPS.GameObject.SetActive(on);
        if (on) GameTask.Forget(RefreashFPS(), "Frame-rate label");
    }

    public async Task RefreashFPS()
    {
        var destroyed = DestroyCancellationToken;
        while (TextFPS != null && TextFPS.GameObject.ActiveSelf && !destroyed.IsCancellationRequested)
        {
            TextFPS.Value = FramesPerSecond.realtimeFPS.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
            await World.Timers.Seconds(0.1, unscaled: true);
        }
    }
}

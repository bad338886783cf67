using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// Score and combo count of the current run. A landing reaches it as a jump report from the cat; the bonus lookup
/// completes at once once the scoring table is cached, so the score and its notifications land within the landing.
/// </summary>
public partial class Scoring : Scoring.iScoreSubject, Cat.iCatJumpObserver, Cat.iCatFlyObserver
{
    public int combos;
    public int score;
    public const int SUCCESS_JUMP_SCORE = 1;
    public int Score_Revival;
    public ScoringTable? scoringTable;
    public float startPitch = 0.8f;
    public readonly List<iScoreObserver> observers = new();

    public int Score => score;

    public bool AllowRevival => score >= Score_Revival;

    public bool CrossedThreshold => scoringTable != null && combos >= scoringTable.maxData.Combos;

    /// <summary>Loads the combo table and the revive threshold.</summary>
    public void Initialize() => InitializeAsync().Forget("Scoring.Initialize");

    private async Task InitializeAsync()
    {
        scoringTable = await ResourceStation.LoadJson<ScoringTable>();
        var values = await ResourceStation.LoadJson<ValueTable>();
        Score_Revival = values.Score_Revival;
    }

    public void AddCombos() => combos++;

    public void BreakCombos() => combos = 0;

    public void AddScore(int value)
    {
        score += value;
        NotifyScore(score);
    }

    /// <summary>One successful landing: one point plus the bonus of the combo count at the start.</summary>
    public void AddScore() => AddScoreAsync().Forget("Scoring.AddScore");

    private async Task AddScoreAsync()
    {
        int at = combos;
        int bonus = await GetBonus(at);
        AddScore(SUCCESS_JUMP_SCORE + bonus);
        ComboSoundPitch(at);
        NotifyCBs(at, bonus);
    }

    public async ValueTask<int> GetBonus(int combos)
    {
        var table = await ResourceStation.LoadJson<ScoringTable>();
        return table.Bouns(combos);
    }

    /// <summary>The combo sound rises 0.1 per combo, up to 1.0 above the start pitch.</summary>
    public void ComboSoundPitch(int combos) => SetComboPitch(PitchFor(combos));

    /// <summary>The pitch of the combo sound at a combo count.</summary>
    public float PitchFor(int combos) => combos <= 10 ? startPitch + combos * 0.1f : startPitch + 1.0f;

    private static void SetComboPitch(float pitch)
    {
        if (!MusicSystem.Exists) return;
        var source = MusicSystem.Instance.ComboSound;
        if (source != null) source.Pitch = pitch;
    }

    public void NotifiedJump(bool success, bool combo)
    {
        if (success)
        {
            if (combo) combos++; else combos = 0;
            AddScore();
        }
        else
        {
            combos = 0;
            NotifyCBs(0, 0);
        }
    }

    public void UpdateFlyEnd()
    {
        AddScore();
        NotifyScore(score);
    }

    public void UpdateFly(float posY) { }

    public void NotifiedFlyStart() { }

    /// <summary>Books the finished run into the unlock progress and starts from zero.</summary>
    public void Reset()
    {
        var mgr = GameSystem.GetNewCatMgr;
        mgr?.AddProgress(eGetWay.CumScore, score);
        mgr?.SetProgress(eGetWay.MaxScore, score);
        combos = 0;
        score = 0;
        NotifyScore(0);
        SetComboPitch(1.0f);
    }

    public void Register(iScoreObserver observer)
    {
        if (observers.Contains(observer)) return;
        observers.Add(observer);
        observer.NotifiedScore(score);
    }

    public void UnRegister(iScoreObserver observer) => observers.Remove(observer);

    // Observers are called from a snapshot of the list: a money bag leaves the list while it is being told
    // the score, and the observer after it must still hear that score. One that left earlier in the pass is skipped.
    public void NotifyScore(int score)
    {
        var snapshot = System.Buffers.ArrayPool<iScoreObserver>.Shared.Rent(Math.Max(1, observers.Count));
        int n = observers.Count;
        observers.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (observers.Contains(snapshot[i])) snapshot[i].NotifiedScore(score);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            System.Buffers.ArrayPool<iScoreObserver>.Shared.Return(snapshot);
        }
    }

    public void NotifyCBs(int combos, int bonus)
    {
        var snapshot = System.Buffers.ArrayPool<iScoreObserver>.Shared.Rent(Math.Max(1, observers.Count));
        int n = observers.Count;
        observers.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (observers.Contains(snapshot[i])) snapshot[i].NotifiedCBs(combos, bonus);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            System.Buffers.ArrayPool<iScoreObserver>.Shared.Return(snapshot);
        }
    }
}

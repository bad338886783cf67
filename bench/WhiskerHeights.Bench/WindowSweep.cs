using System.Globalization;
using System.Numerics;
using System.Text.Json;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Autoplay;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Bench;

/// <summary>
/// The tap windows of each difficulty row, measured through the headless game: every incoming board is given the
/// slide time under test, and the tap comes a chosen number of frames after its launch. The grade of the landing
/// (or the hit) is read from the cat. The grades fall in order as the tap gets later (an early hit, wobbly,
/// stable, perfect, a late hit, when the board reaches the rising cat's side), so each edge is found by a
/// binary search over the tap frame.
/// </summary>
internal static class WindowSweep
{
    private const double Frame = 1 / 60.0;

    // Grades in the order a later tap gives them.
    private const int EarlyHit = 0, Wobbly = 1, Stable = 2, Perfect = 3, LateHit = 4;

    public static List<Dictionary<string, object>> Run(int seed)
    {
        var rows = ReadRows();
        var rig = new Rig(seed);
        var table = new List<Dictionary<string, object>>();
        long from = 0;
        foreach (var (score, min, max) in rows)
        {
            var perD = new List<(float D, int Wobbly, int Stable, int Perfect)>();
            foreach (float d in min == max ? new[] { min } : new[] { min, max })
            {
                var cache = new Dictionary<int, int>();
                int Grade(int f) => cache.TryGetValue(f, out var g) ? g : cache[f] = rig.Trial(d, f);
                int last = (int)Math.Ceiling(d / Frame);
                int[] edge = new int[5];
                for (int k = Wobbly; k <= LateHit; k++) edge[k] = FirstAtLeast(Grade, k, 0, last + 1);
                perD.Add((d, edge[Stable] - edge[Wobbly], edge[Perfect] - edge[Stable], edge[LateHit] - edge[Perfect]));
            }
            static int Ms(int frames) => (int)Math.Round(frames * Frame * 1000);
            table.Add(new Dictionary<string, object>
            {
                ["scores"] = $"{from}..{score}",
                ["slide"] = min == max ? $"{min:0.00}" : $"{min:0.00}..{max:0.00}",
                // The narrower of the row's two ends.
                ["perfectMs"] = Ms(perD.Min(p => p.Perfect)),
                ["stableOrBetterMs"] = Ms(perD.Min(p => p.Perfect + p.Stable)),
                ["stableOnlyMs"] = Ms(perD.Min(p => p.Stable)),
                ["wobblyMs"] = Ms(perD.Min(p => p.Wobbly)),
            });
            from = score + 1;
        }
        return table;
    }

    /// <summary>The first frame in [lo, hi) whose grade is at least <paramref name="k"/> (hi when none is).</summary>
    private static int FirstAtLeast(Func<int, int> grade, int k, int lo, int hi)
    {
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (grade(mid) >= k) hi = mid; else lo = mid + 1;
        }
        return lo;
    }

    private static List<(long Score, float Min, float Max)> ReadRows()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameRig.ContentDir, "Table", "DifficultyTable.json")));
        var rows = new List<(long, float, float)>();
        foreach (var row in doc.RootElement.EnumerateObject())
        {
            rows.Add((row.Value.GetProperty("Score").GetInt64(),
                row.Value.GetProperty("Move_Min_Duration").GetSingle(),
                row.Value.GetProperty("Move_Max_Duration").GetSingle()));
        }
        return rows;
    }

    /// <summary>One game that goes on run after run; each trial uses the next board that comes in.</summary>
    private sealed class Rig
    {
        private readonly World world = new();
        private readonly Autoplayer player;
        private Platform? board;
        private float tapAt;
        private bool tapped;

        public Rig(int seed)
        {
            Screen.Of(world).SetSize(540, 960);
            GameRig.Start(world, new SilentAudioBackend(), autoplaySkill: 1.0, seed: seed);
            player = world.Services.Get<Autoplayer>();
            player.TapWhen = p =>
            {
                if (!ReferenceEquals(p, board) || tapped || p.SlideElapsed < tapAt - 1e-4f) return false;
                tapped = true;
                return true;
            };
            GameRig.WaitForMenu(world);
        }

        /// <summary>The grade of a landing on a board sliding in over <paramref name="d"/> s, tapped <paramref name="frames"/> frames after its launch.</summary>
        public int Trial(float d, int frames)
        {
            var seen = PlayQuery.IncomingPlatform;
            Platform? next = null;
            for (int i = 0; i < 60 * 120 && next == null; i++)
            {
                world.Step(Frame);
                var p = PlayQuery.IncomingPlatform;
                if (p != null && !ReferenceEquals(p, seen) && p.IsSliding && PlayQuery.CanJump) next = p;
                else if (p == null) seen = null;
            }
            if (next == null) throw new InvalidOperationException("No board came in.");
            var at = next.Transform.LocalPosition;
            next.StopMoveX();
            next.MoveX(new Vector3(MathF.Sign(at.X) * 10f, at.Y, at.Z), 0f, d, at.Z);
            board = next;
            tapAt = (float)(frames * Frame);
            tapped = false;
            var cat = GameSystem.StageMgr!.cat!;
            int tapFrame = -1;
            for (int i = 0; i < 60 * 8; i++)
            {
                world.Step(Frame);
                if (tapped && tapFrame < 0)
                {
                    tapFrame = i;
                    cat.TriggerResult = Cat.eTriggerResult.None;
                }
                if (tapFrame < 0)
                {
                    // The board reached the cat before the tap.
                    if (!GameSystem.StageMgr!.IsNow(eStageState.ClassicPlaying)) return LateHit;
                    continue;
                }
                var r = cat.TriggerResult;
                if (r == Cat.eTriggerResult.None)
                {
                    if (!GameSystem.StageMgr!.IsNow(eStageState.ClassicPlaying)) return EarlyHit;
                    continue;
                }
                board = null;
                return r switch
                {
                    Cat.eTriggerResult.Perfect => Perfect,
                    Cat.eTriggerResult.Stable => Stable,
                    Cat.eTriggerResult.Unstable_L or Cat.eTriggerResult.Unstable_R => Wobbly,
                    // A hit while the cat still rises is the board reaching its side: the tap came too late.
                    _ => (i - tapFrame) * Frame < 0.4 ? LateHit : EarlyHit,
                };
            }
            board = null;
            return EarlyHit;
        }
    }

    public static string Format(List<Dictionary<string, object>> table) =>
        string.Join('\n', table.Select(r => string.Join("  ", r.Select(kv => $"{kv.Key}={Convert.ToString(kv.Value, CultureInfo.InvariantCulture)}"))));
}

/// <summary>How long the built-in player's runs last at a skill: the game time from one run's end to the next.</summary>
internal static class RunLength
{
    public static Dictionary<string, object> Run(float skill, int games, int runsEach)
    {
        var minutes = new List<double>();
        var scores = new List<int>();
        for (int seed = 1; seed <= games; seed++)
        {
            var world = new World();
            Screen.Of(world).SetSize(540, 960);
            GameRig.Start(world, new SilentAudioBackend(), autoplaySkill: skill, seed: seed);
            var player = world.Services.Get<Autoplayer>();
            GameRig.WaitForMenu(world);
            double last = world.Time.UnscaledTime;
            int seen = 0;
            for (int frame = 0; frame < 60 * 60 * 60 && seen < runsEach; frame++)
            {
                world.Step(1 / 60.0);
                if (player.Runs.Count == seen) continue;
                double now = world.Time.UnscaledTime;
                minutes.Add((now - last) / 60);
                scores.Add(player.Runs[seen].Score);
                last = now;
                seen++;
            }
        }
        minutes.Sort();
        scores.Sort();
        return new Dictionary<string, object>
        {
            ["skill"] = skill,
            ["runs"] = minutes.Count,
            ["medianMinutes"] = minutes.Count == 0 ? 0 : Math.Round(minutes[minutes.Count / 2], 2),
            ["minutesRange"] = minutes.Count == 0 ? "" : $"{minutes[0]:0.00}..{minutes[^1]:0.00}",
            ["medianScore"] = scores.Count == 0 ? 0 : scores[scores.Count / 2],
        };
    }
}

/*
 * Positions the best-score line and the money bags whenever a launch mode passes on a new score.
 * Points still missing become height at one PLATFORM_HEIGHT each, added to the base height the
 * caller gives. Both methods run unawaited and pause on loads, so calls can overlap; lineLoading
 * and the second look into bonusBags keep the overlap from making duplicates. got_bonus counts the
 * bags already paid, sets the next threshold and goes back to zero in Clear.
 */
using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

public partial class PlatformController
{
    private bool lineLoading;

    /// <summary>Puts the best-score line the remaining levels above <paramref name="stackedHeight"/>, or bursts it once passed.</summary>
    public void SetBestLine(long score, float stackedHeight) => SetBestLineAsync(score, stackedHeight).Forget("PlatformController.SetBestLine");

    private async Task SetBestLineAsync(long score, float stackedHeight)
    {
        long best = PlayerDataSystem.Instance.GetWayProgress(eGetWay.MaxScore);
        var values = await ResourceStation.LoadJson<ValueTable>();
        // A best score below the rocket's stack count gets no line at all.
        if (best < values.Skyrocket_StackNum) return;
        if (best >= score)
        {
            long diff = best - score;
            if (bestLine == null)
            {
                // Another call is already fetching the line. This one gives up its position, and
                // the next score notice places the line afresh.
                if (lineLoading) return;
                lineLoading = true;
                try
                {
                    bestLine = await PoolSystem.Instance.GetGameObject(eBundle.Game, "BestLine", sFileExtension.Prefab, thisTrans);
                }
                finally
                {
                    lineLoading = false;
                }
                if (bestLine == null) return;
            }
            // With a best of 50, a score of 47 and a base of 75.2, the line sits 3 levels up, at
            // 80.
            bestLine.Transform.LocalPosition = new Vector3(0f, stackedHeight + diff * PLATFORM_HEIGHT, 0f);
            if (!bestLine.ActiveSelf) bestLine.SetActive(true);
        }
        else if (bestLine != null && bestLine.ActiveSelf)
        {
            var at = bestLine.Transform.LocalPosition - new Vector3(0f, 0.11f, 0f);
            // Hidden before the particle is awaited, so a later score finds it inactive and the
            // burst is not played twice.
            bestLine.SetActive(false);
            StageManager.PlaySound(SoundName.BestLine);
            var particle = await PoolSystem.Instance.Get<Particle>(eBundle.Particle, "ParticleStartLine", sFileExtension.Prefab, thisTrans);
            particle?.SetLocalPosition(at);
        }
    }

    /// <summary>Hangs the next money bag above the stack, or pays it when the score has reached it.</summary>
    public void SetBonus50(long score, float stackedHeight) => SetBonus50Async(score, stackedHeight).Forget("PlatformController.SetBonus50");

    private async Task SetBonus50Async(long score, float stackedHeight)
    {
        var values = await ResourceStation.LoadJson<ValueTable>();
        long nextScore = (long)values.Bonus_PerScore * (got_bonus + 1);
        // An interval of zero would put the threshold at zero, and every score notice would then
        // pay a bag.
        if (values.Bonus_PerScore <= 0) return;
        if (score < nextScore)
        {
            // The extra level puts the bag one above the target height: threshold 100, score 98
            // and base 156.8 give 161.6.
            var position = new Vector3(0f, (nextScore - score) * PLATFORM_HEIGHT + stackedHeight + PLATFORM_HEIGHT, 0f);
            if (bonusBags.TryGetValue(nextScore, out var bag))
            {
                bag.ResetLocalPos(position);
                return;
            }
            var made = await PoolSystem.Instance.Get<Bonus50>(eBundle.Game, "Bonus50", sFileExtension.Prefab, thisTrans);
            if (made == null) return;
            // An overlapping call may have hung this bag during the await; the spare goes back to
            // the pool.
            if (bonusBags.ContainsKey(nextScore))
            {
                PoolSystem.Instance.Recover(made.GameObject);
                return;
            }
            bonus50 = made;
            bonusBags[nextScore] = made;
            made.Set(nextScore, position);
        }
        else
        {
            // Raised before the payout, so the amount grows with each bag: with a Bonus_Value of
            // 10 the third pays 30. One call pays one bag, even if the score has passed several
            // thresholds.
            got_bonus++;
            var value = new BigFloat((long)values.Bonus_Value * got_bonus);
            ValueSystem.Instance.AddMoney(value, true);
            Notify(value);
            // After the increment this product equals nextScore, the key of the bag just paid.
            bonusBags.Remove((long)got_bonus * values.Bonus_PerScore);
        }
    }
}

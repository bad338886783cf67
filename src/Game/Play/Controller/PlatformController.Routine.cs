/*
 * Drives the launch modes' repeated steps with one timer at a time. Start runs the first step at
 * once, inside the caller, and Tick arms the next timer only after a step has returned, so steps
 * do not overlap. A step that throws is logged and ends the routine.
 */
using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Play;

public partial class PlatformController
{
    /// <summary>
    /// A timed routine: runs a step, waits the seconds the step returns, and repeats until the step returns a
    /// negative wait or the routine is disposed.
    /// </summary>
    public sealed class Routine : IDisposable
    {
        private readonly Func<float> step;
        private readonly Action tick;
        private TimerHandle pending;
        private bool disposed;

        public Routine(Func<float> step)
        {
            this.step = step;
            tick = Tick;
        }

        public bool IsRunning => !disposed;

        public Routine Start()
        {
            Tick();
            return this;
        }

        private void Tick()
        {
            pending = default;
            if (disposed) return;
            float wait;
            try
            {
                wait = step();
            }
            catch (Exception e)
            {
                Log.Error($"Launch routine stopped: {e}");
                disposed = true;
                return;
            }
            // The step may dispose its own routine while no timer is pending, so the flag is
            // checked again here before a new one is armed.
            if (wait < 0f || disposed)
            {
                disposed = true;
                return;
            }
            pending = Common.Delay(wait, tick);
        }

        public void Dispose()
        {
            disposed = true;
            pending.Dispose();
            pending = default;
        }
    }
}

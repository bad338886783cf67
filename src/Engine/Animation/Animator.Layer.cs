/*
 * Plays one state's clip at a time for an animator layer: it advances a clock, writes the clip's
 * pose into scene objects and fires the events passed. Start selects the clip and resets the
 * clock; each Advance then moves time, calls Sample to write the pose, collects the events of the
 * elapsed window and dispatches them through the owner. Sample resolves track paths lazily through
 * Bind, whose target arrays run parallel to the clip's track lists. Start and Unbind clear the
 * bound flag, so the next sample looks the objects up again.
 */
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>One layer: its states, the playing clip, its time and the objects its tracks drive.</summary>
    private sealed class Layer(Animator owner)
    {
        /// <summary>
        /// Bounds the event scan after a huge delta or on a very short loop. Only events are
        /// dropped beyond it; time still moves by the full delta.
        /// </summary>
        private const int MaxLoopsPerFrame = 64;

        private readonly List<AnimationEvent> due = new();
        private Transform?[] curveTargets = Array.Empty<Transform?>();
        private IColorTarget?[] colorTargets = Array.Empty<IColorTarget?>();
        private ISpriteTarget?[] spriteTargets = Array.Empty<ISpriteTarget?>();
        private GameObject?[] activeTargets = Array.Empty<GameObject?>();
        private bool bound;
        /// <summary>
        /// True from Start until the first Advance, so an event exactly at the starting time is not
        /// missed.
        /// </summary>
        private bool fresh;
        private bool finished;
        /// <summary>
        /// Raised by each Start, which lets Advance notice that an event handler restarted the
        /// layer.
        /// </summary>
        private int generation;
        /// <summary>
        /// Seconds played. On a looping clip it grows past the clip length and is wrapped only when
        /// sampling.
        /// </summary>
        private float time;

        public Dictionary<string, AnimationClip> States { get; } = new(StringComparer.Ordinal);

        public string? DefaultState { get; set; }

        public string? StateName { get; private set; }

        public AnimationClip? Clip { get; private set; }

        public bool IsRunning => Clip != null && !finished;

        public float NormalizedTime
        {
            get
            {
                if (Clip == null) return 0f;
                if (Clip.Length <= 0f) return 1f;
                return time / Clip.Length;
            }
        }

        /// <summary>
        /// The state must exist, or the lookup throws before anything changes. No pose is written
        /// until the next Sample or Advance.
        /// </summary>
        public void Start(string state, float normalizedTime)
        {
            var clip = States[state];
            bound = false;
            StateName = state;
            Clip = clip;
            float n = float.IsFinite(normalizedTime) ? MathF.Max(0f, normalizedTime) : 0f;
            // A loop may start beyond one length: 2.25 on a 2-second loop gives 4.5 s, which is
            // 0.5 s into the third pass. A one-shot is capped at its end.
            time = clip.IsLooping ? n * clip.Length : MathF.Min(n, 1f) * clip.Length;
            fresh = true;
            finished = false;
            generation++;
        }

        /// <summary>Looks the track objects up again (the hierarchy may have changed while the animator was off).</summary>
        public void Unbind() => bound = false;

        public void Advance(float dt)
        {
            var clip = Clip;
            if (clip == null || finished) return;
            float prev = time;
            bool first = fresh;
            fresh = false;
            // A negative delta counts as zero, so playback never runs backwards.
            float now = prev + MathF.Max(0f, dt);
            bool reachedEnd = false;
            // A looping clip of zero length ends like a one-shot, as there is no length to divide
            // by.
            if (!clip.IsLooping || clip.Length <= 0f)
            {
                if (now >= clip.Length)
                {
                    now = clip.Length;
                    reachedEnd = true;
                }
            }
            time = now;
            // The pose is written before events fire, so handlers see the new pose and their own
            // changes are not overwritten in this pass.
            Sample();
            int gen = generation;
            CollectEvents(clip, prev, now, first);
            for (int i = 0; i < due.Count; i++)
            {
                // A handler may play another state or switch the object off: the rest of this pass is then stale.
                if (gen != generation || !owner.IsActiveAndEnabled) break;
                owner.Dispatch(clip, due[i]);
            }
            due.Clear();
            // Without the generation check, a clip started by a handler would be marked finished
            // before its first advance.
            if (reachedEnd && gen == generation) finished = true;
        }

        private void CollectEvents(AnimationClip clip, float prev, float now, bool inclusiveStart)
        {
            var events = clip.Events;
            if (events.Count == 0) return;
            float len = clip.Length;
            if (!clip.IsLooping || len <= 0f)
            {
                for (int i = 0; i < events.Count; i++)
                {
                    float t = events[i].Time;
                    // The window excludes prev and includes now, so an event on the boundary of
                    // two frames fires only in the earlier one.
                    if ((t > prev || (inclusiveStart && t >= prev)) && t <= now) due.Add(events[i]);
                }
                return;
            }
            // Event times are shifted by whole loops. On a 2-second loop going from 3.5 to 4.5, c0
            // is 1 and c1 is 2, so an event at 0.2 is tested at 2.2 and 4.2, and only 4.2 is due.
            int c0 = (int)MathF.Floor(prev / len);
            int c1 = Math.Min((int)MathF.Floor(now / len), c0 + MaxLoopsPerFrame);
            for (int c = c0; c <= c1; c++)
            {
                float start = c * len;
                for (int i = 0; i < events.Count; i++)
                {
                    float t = start + events[i].Time;
                    if ((t > prev || (inclusiveStart && t >= prev)) && t <= now) due.Add(events[i]);
                }
            }
        }

        public void Sample()
        {
            var clip = Clip;
            if (clip == null) return;
            if (!bound) Bind(clip);
            float t = clip.IsLooping && clip.Length > 0f ? time % clip.Length : MathF.Min(time, clip.Length);
            var curves = clip.Curves;
            for (int i = 0; i < curves.Count; i++)
            {
                var target = curveTargets[i];
                // A path that was not found leaves null here, and its track is skipped without a
                // warning.
                if (target == null || target.GameObject.IsDestroyed) continue;
                Apply(target, colorTargets[i], curves[i].Property, curves[i].Curve.Evaluate(t));
            }
            var sprites = clip.Sprites;
            for (int i = 0; i < sprites.Count; i++)
            {
                var s = spriteTargets[i];
                if (s != null) s.SpriteRef = sprites[i].At(t);
            }
            var actives = clip.Actives;
            for (int i = 0; i < actives.Count; i++)
            {
                var go = activeTargets[i];
                if (go != null && !go.IsDestroyed) go.SetActive(actives[i].At(t));
            }
        }

        private static void Apply(Transform tr, IColorTarget? color, ClipProperty property, float v)
        {
            switch (property)
            {
                case ClipProperty.PositionX: tr.LocalPosition = tr.LocalPosition with { X = v }; break;
                case ClipProperty.PositionY: tr.LocalPosition = tr.LocalPosition with { Y = v }; break;
                case ClipProperty.ScaleX: tr.LocalScale = tr.LocalScale with { X = v }; break;
                case ClipProperty.ScaleY: tr.LocalScale = tr.LocalScale with { Y = v }; break;
                case ClipProperty.Rotation: tr.LocalRotation = v; break;
                default:
                    // A colour curve on an object without a colour target has no effect.
                    if (color == null) return;
                    Color c = color.Color;
                    color.Color = property switch
                    {
                        ClipProperty.ColorR => c with { R = v },
                        ClipProperty.ColorG => c with { G = v },
                        ClipProperty.ColorB => c with { B = v },
                        _ => c with { A = v },
                    };
                    break;
            }
        }

        private void Bind(AnimationClip clip)
        {
            bound = true;
            var root = owner.Transform;
            var curves = clip.Curves;
            Grow(ref curveTargets, curves.Count);
            Grow(ref colorTargets, curves.Count);
            for (int i = 0; i < curves.Count; i++)
            {
                var t = Resolve(root, curves[i].Path);
                curveTargets[i] = t;
                colorTargets[i] = t?.GameObject.GetComponent<IColorTarget>();
            }
            var sprites = clip.Sprites;
            Grow(ref spriteTargets, sprites.Count);
            for (int i = 0; i < sprites.Count; i++) spriteTargets[i] = Resolve(root, sprites[i].Path)?.GameObject.GetComponent<ISpriteTarget>();
            var actives = clip.Actives;
            Grow(ref activeTargets, actives.Count);
            for (int i = 0; i < actives.Count; i++) activeTargets[i] = Resolve(root, actives[i].Path)?.GameObject;
        }

        private static Transform? Resolve(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

        private static void Grow<T>(ref T[] array, int size)
        {
            // Arrays are reused and may be longer than the track list, so clearing drops
            // references to the previous clip's objects.
            if (array.Length < size) array = new T[size];
            else Array.Clear(array);
        }
    }
}

using WhiskerHeights.Engine.Animation;

namespace WhiskerHeights.Game.Content.Looks;

public static partial class CatLook
{
    /// <summary>A cat state's timing and curves, without its pose sprites; a curve left out holds the rest pose.</summary>
    private sealed class ClipShape
    {
        public ClipShape(string name, float length, bool loop,
            AnimationCurve? sx = null, AnimationCurve? sy = null, AnimationCurve? py = null, AnimationCurve? rot = null)
        {
            Name = name;
            Length = length;
            Loop = loop;
            ScaleX = sx ?? Clip.Hold(1f);
            ScaleY = sy ?? Clip.Hold(1f);
            PositionY = py ?? Clip.Hold(0f);
            Rotation = rot ?? Clip.Hold(0f);
        }

        public string Name { get; }

        /// <summary>Seconds.</summary>
        public float Length { get; }

        public bool Loop { get; }

        public AnimationCurve ScaleX { get; }

        public AnimationCurve ScaleY { get; }

        public AnimationCurve PositionY { get; }

        /// <summary>Degrees about the middle of the cat.</summary>
        public AnimationCurve Rotation { get; }
    }
}

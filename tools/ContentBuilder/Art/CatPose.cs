namespace WhiskerHeights.ContentBuilder.Art;

public enum ArmPose { None, Cheer, Out, Balance, Hold, Overhead }
public enum LegPose { Stand, Wide, Dangle, Spread, Tuck }
public enum EyeStyle { Open, Happy, Cross, Wide, Squint, Sparkle, Closed, Aside }
public enum MouthStyle { W, Open, O, Wavy, Smile, Yawn }
public enum TailStyle { Curl, Down, Up, Stream, Dangle, Flick }

/// <summary>
/// One drawn pose of a cat: squash and stretch about the feet, a lean, and what the limbs, eyes,
/// mouth and tail do. <see cref="HeadLift"/> moves the head up (units) for stretched poses.
/// </summary>
public sealed record CatPose(
    string Name,
    float Sx,
    float Sy,
    float Tilt,
    ArmPose Arms,
    LegPose Legs,
    EyeStyle Eyes,
    MouthStyle Mouth,
    TailStyle Tail,
    bool Shadow,
    float EarsBack = 0,
    float HeadLift = 0,
    bool Dizzy = false,
    bool Sweat = false)
{
    /// <summary>The nine poses every cat is drawn in, in sprite-name order.</summary>
    public static readonly CatPose[] All =
    [
        new("idle", 1f, 1f, 0, ArmPose.None, LegPose.Stand, EyeStyle.Open, MouthStyle.W, TailStyle.Curl, true),
        new("crouch", 1.12f, 0.84f, 0, ArmPose.None, LegPose.Wide, EyeStyle.Squint, MouthStyle.W, TailStyle.Curl, true, EarsBack: 0.5f),
        new("jump", 0.92f, 1.06f, 0, ArmPose.Cheer, LegPose.Dangle, EyeStyle.Open, MouthStyle.Open, TailStyle.Down, false, HeadLift: 0.02f),
        new("fall", 1f, 1f, 0, ArmPose.Out, LegPose.Spread, EyeStyle.Wide, MouthStyle.O, TailStyle.Up, false, EarsBack: 0.3f),
        new("land", 1.14f, 0.83f, 0, ArmPose.None, LegPose.Wide, EyeStyle.Happy, MouthStyle.W, TailStyle.Curl, true),
        new("bump", 1f, 1f, -9, ArmPose.Out, LegPose.Spread, EyeStyle.Cross, MouthStyle.Wavy, TailStyle.Up, false, EarsBack: 0.8f, Dizzy: true),
        new("wobble", 1f, 1f, 8, ArmPose.Balance, LegPose.Stand, EyeStyle.Wide, MouthStyle.Wavy, TailStyle.Up, true, EarsBack: 0.4f, Sweat: true),
        new("rocket", 1f, 0.96f, 0, ArmPose.Hold, LegPose.Tuck, EyeStyle.Sparkle, MouthStyle.Open, TailStyle.Stream, false, EarsBack: 1f),
        new("umbrella", 0.98f, 1f, 0, ArmPose.Overhead, LegPose.Dangle, EyeStyle.Happy, MouthStyle.Smile, TailStyle.Dangle, false),
    ];

    /// <summary>
    /// The few extra frames the menu cat plays while it waits: reaching up on tiptoe, a yawn with its eyes shut, the
    /// tail whipped up with its tip bent, and a glance to the side (mirrored, it looks the other way).
    /// </summary>
    public static readonly CatPose[] Idles =
    [
        new("stretch", 0.94f, 1.07f, 0, ArmPose.Cheer, LegPose.Stand, EyeStyle.Happy, MouthStyle.W, TailStyle.Up, true, HeadLift: 0.03f),
        new("yawn", 1.03f, 0.98f, 0, ArmPose.None, LegPose.Stand, EyeStyle.Closed, MouthStyle.Yawn, TailStyle.Curl, true, EarsBack: 0.45f),
        new("flick", 1f, 1f, 0, ArmPose.None, LegPose.Stand, EyeStyle.Open, MouthStyle.W, TailStyle.Flick, true),
        new("look", 1f, 1f, 0, ArmPose.None, LegPose.Stand, EyeStyle.Aside, MouthStyle.W, TailStyle.Curl, true, EarsBack: 0.15f),
    ];
}

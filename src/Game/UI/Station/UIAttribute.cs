namespace WhiskerHeights.Game.UI;

/// <summary>The descriptor written on each <see cref="eUI"/> member.</summary>
public sealed class UIAttribute : aUIAttribute
{
    public UIAttribute(Type? classType, string name)
    {
        ClassType = classType;
        Name = name;
    }

    public override Type? ClassType { get; }

    public override string Name { get; }
}

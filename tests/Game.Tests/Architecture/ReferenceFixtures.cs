/*
 * Gives the reference reader one small type per kind of reference, from base type and attribute to
 * lambda body and catch clause, aimed at Target, ITarget or TargetException, with ViaNothing as
 * the case that refers to none of them.
 */
namespace WhiskerHeights.Game.Tests.Architecture.ReferenceFixtures;

// Each Via type refers to its target in one way only, so a test can tell which ways the reference reader sees.

public class Target
{
    public static int Count;

    public static void Touch() { }

    public sealed class Part;
}

public interface ITarget;

public sealed class TargetException : Exception;

[AttributeUsage(AttributeTargets.All)]
public sealed class MarkAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

public class ViaBase : Target;

public class ViaInterface : ITarget;

/// <summary>
/// Target appears only after two unwrappings: the generic argument Target[], then its element type.
/// </summary>
public class ViaGenericArgument : List<Target[]>;

[Mark(typeof(Target))]
public class ViaAttribute;

public class ViaField
{
    public Target? Field;
}

public class ViaProperty
{
    public static Target? Value => null;
}

public class ViaSignature
{
    public static void Take(ref Target? target) => target = null;
}

public class ViaConstraint
{
    public static void Take<T>() where T : Target { }
}

public class ViaBody
{
    /// <summary>
    /// Count is an int, so only the field's declaring type leads to Target.
    /// </summary>
    public static int Read() => Target.Count;
}

public class ViaLambda
{
    /// <summary>
    /// The call to Touch sits in a nested type the compiler makes, not in Make's own body.
    /// </summary>
    public static Action Make() => () => Target.Touch();
}

public class ViaAsync
{
    public static async Task Wait()
    {
        await Task.Yield();
        Target.Touch();
    }
}

public class ViaNested
{
    private sealed class Inner
    {
        public static object Make() => new Target();
    }
}

public class ViaCatch
{
    public static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (TargetException)
        {
            throw;
        }
    }
}

public class ViaNestedTarget
{
    public static object Make() => new Target.Part();
}

public class ViaNothing
{
    public static int Read() => 1;
}

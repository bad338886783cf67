/*
 * Checks what TypeReferences.From returns for a given type, using small fixtures that each reach a
 * target in a different way, such as a base class, a lambda or a catch clause. The theory takes
 * its pairs from Cases and looks for the second type in the result for the first. The fact is its
 * counterpart: without it, a result that listed Target for every input would pass.
 */
namespace WhiskerHeights.Game.Tests.Architecture;

public class TypeReferencesTests
{
    /// <summary>
    /// An interface list takes only interfaces and a catch clause only exception types, so those
    /// two rows expect ITarget and TargetException.
    /// </summary>
    public static TheoryData<Type, Type> Cases => new()
    {
        { typeof(ReferenceFixtures.ViaBase), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaInterface), typeof(ReferenceFixtures.ITarget) },
        { typeof(ReferenceFixtures.ViaGenericArgument), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaAttribute), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaField), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaProperty), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaSignature), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaConstraint), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaBody), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaLambda), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaAsync), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaNested), typeof(ReferenceFixtures.Target) },
        { typeof(ReferenceFixtures.ViaCatch), typeof(ReferenceFixtures.TargetException) },
        { typeof(ReferenceFixtures.ViaNestedTarget), typeof(ReferenceFixtures.Target) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reference_is_found_whichever_way_it_is_made_and_counts_for_the_outermost_types(Type from, Type to)
    {
        Assert.Contains(to, TypeReferences.From(from));
    }

    [Fact]
    public void A_type_that_names_no_target_refers_to_none()
    {
        Assert.DoesNotContain(typeof(ReferenceFixtures.Target), TypeReferences.From(typeof(ReferenceFixtures.ViaNothing)));
    }
}

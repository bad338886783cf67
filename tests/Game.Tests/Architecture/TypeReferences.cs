/*
 * Reads the references between types out of an assembly's metadata and IL by reflection. Of goes
 * through the top-level types; for each, From gathers the raw types that it and its nested types
 * name into one set, then maps them to their outermost types. Collect covers declarations,
 * AddMethod covers parameters and bodies, and AddBody decodes instructions and hands resolved
 * tokens to AddMember. They all add through AddType, which strips arrays, refs and generic
 * arguments first. Results include framework types and a type's references to itself, so callers
 * filter what they need.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace WhiskerHeights.Game.Tests.Architecture;

/// <summary>
/// Every type one type of an assembly refers to: its base type and interfaces, its attributes, the types of its
/// fields, properties, events and method signatures, generic arguments and constraints, and what its method bodies
/// touch (locals, catch clauses, and each type, field and method the IL names). Nested and compiler-generated types
/// (lambda closures, async state machines, local functions' types) count as the outermost type that holds them.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, the form AddBody rebuilds from the bytes: ceq,
    /// encoded FE 01, is found under 0xFE01 taken as a short, which is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    /// <summary>The outermost type that declares <paramref name="type"/> (itself when it is not nested).</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }
        return type;
    }

    /// <summary>Each (from, to) pair of outermost types, from a type of <paramref name="assembly"/> to any type.</summary>
    public static IEnumerable<(Type From, Type To)> Of(Assembly assembly) =>
        assembly.GetTypes().Where(t => t.DeclaringType is null).SelectMany(t => From(t).Select(to => (t, to)));

    /// <summary>The outermost types that <paramref name="type"/> and every type nested in it refer to.</summary>
    public static IReadOnlySet<Type> From(Type type)
    {
        var sink = new HashSet<Type>();
        CollectWithNested(type, sink);
        // Mapping comes after collecting, so references to several types nested in one holder
        // collapse into a single entry.
        return sink.Select(Outermost).ToHashSet();
    }

    private static void CollectWithNested(Type type, HashSet<Type> sink)
    {
        Collect(type, sink);
        // GetNestedTypes returns direct children only, hence the recursion. NonPublic brings in
        // lambda closures and async state machines, where the code of such methods really lives.
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            CollectWithNested(nested, sink);
        }
    }

    private static void Collect(Type type, HashSet<Type> sink)
    {
        AddType(type.BaseType, sink);
        // GetInterfaces also returns the interfaces that come from base types and from other
        // interfaces, so these count as references of this type too.
        foreach (var face in type.GetInterfaces())
        {
            AddType(face, sink);
        }
        AddAttributes(type.GetCustomAttributesData(), sink);
        // AddType drops type parameters, so their constraints have to be read separately.
        if (type.IsGenericTypeDefinition)
        {
            AddGenericParameters(type.GetGenericArguments(), sink);
        }
        foreach (var field in type.GetFields(Declared))
        {
            AddType(field.FieldType, sink);
            AddAttributes(field.GetCustomAttributesData(), sink);
        }
        foreach (var property in type.GetProperties(Declared))
        {
            AddType(property.PropertyType, sink);
            AddAttributes(property.GetCustomAttributesData(), sink);
        }
        foreach (var ev in type.GetEvents(Declared))
        {
            AddType(ev.EventHandlerType, sink);
            AddAttributes(ev.GetCustomAttributesData(), sink);
        }
        // Static constructors are included, and with them the initializers of static fields.
        foreach (var ctor in type.GetConstructors(Declared))
        {
            AddMethod(ctor, sink);
        }
        // Property and event accessors are methods as well, so their bodies are read here and not
        // in the loops above.
        foreach (var method in type.GetMethods(Declared))
        {
            AddType(method.ReturnType, sink);
            AddAttributes(method.ReturnParameter.GetCustomAttributesData(), sink);
            if (method.IsGenericMethodDefinition)
            {
                AddGenericParameters(method.GetGenericArguments(), sink);
            }
            AddMethod(method, sink);
        }
    }

    private static void AddMethod(MethodBase method, HashSet<Type> sink)
    {
        AddAttributes(method.GetCustomAttributesData(), sink);
        foreach (var parameter in method.GetParameters())
        {
            AddType(parameter.ParameterType, sink);
            AddAttributes(parameter.GetCustomAttributesData(), sink);
        }
        // Abstract, extern and plain interface methods have no body.
        var body = method.GetMethodBody();
        if (body is null)
        {
            return;
        }
        foreach (var local in body.LocalVariables)
        {
            AddType(local.LocalType, sink);
        }
        foreach (var clause in body.ExceptionHandlingClauses)
        {
            // Only a typed catch has a CatchType; finally, fault and filter clauses do not, and
            // reading it there throws.
            if (clause.Flags == ExceptionHandlingClauseOptions.Clause)
            {
                AddType(clause.CatchType, sink);
            }
        }
        AddBody(method, body.GetILAsByteArray() ?? [], sink);
    }

    /// <summary>Walks the IL and resolves every type, field and method token it names.</summary>
    private static void AddBody(MethodBase method, byte[] il, HashSet<Type> sink)
    {
        var module = method.Module;
        // A token inside generic code may stand for something built on T, which can be resolved
        // only with the type and method arguments as context.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // At the top of the loop, at must stand on the first byte of an instruction. A case that
        // skips the wrong operand size makes later operand bytes be read as opcodes, giving failed
        // lookups or false references.
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // The byte 0xFE is the prefix of the two-byte opcodes; the second byte completes the
            // value.
            if (value == 0xFE)
            {
                value = unchecked((short)(0xFE00 | il[at++]));
            }
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then that many four-byte targets: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    // The operand is a four-byte metadata token. InlineTok, used by typeof, may
                    // name a type, a field or a method, which is why AddMember sorts by kind.
                    AddMember(module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments), sink);
                    at += 4;
                    break;
                default:
                    // InlineI, InlineBrTarget, InlineSig, InlineString, ShortInlineR: four bytes that name no type.
                    at += 4;
                    break;
            }
        }
    }

    private static void AddMember(MemberInfo? member, HashSet<Type> sink)
    {
        switch (member)
        {
            case Type type:
                AddType(type, sink);
                break;
            case FieldInfo field:
                // Both types matter: reading a static int of another class refers to that class
                // only through the declaring type.
                AddType(field.DeclaringType, sink);
                AddType(field.FieldType, sink);
                break;
            case MethodBase method:
                AddType(method.DeclaringType, sink);
                // Constructors are MethodBase too but have no return type or generic arguments of
                // their own.
                if (method is MethodInfo info)
                {
                    AddType(info.ReturnType, sink);
                    if (info.IsGenericMethod)
                    {
                        // For a call such as Make of T without parameters, the type argument may
                        // show up nowhere else in the call.
                        foreach (var argument in info.GetGenericArguments())
                        {
                            AddType(argument, sink);
                        }
                    }
                }
                foreach (var parameter in method.GetParameters())
                {
                    AddType(parameter.ParameterType, sink);
                }
                break;
        }
    }

    private static void AddAttributes(IEnumerable<CustomAttributeData> attributes, HashSet<Type> sink)
    {
        foreach (var attribute in attributes)
        {
            AddType(attribute.AttributeType, sink);
            foreach (var argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(a => a.TypedValue)))
            {
                // An enum argument's value is stored as a bare number, so only ArgumentType
                // reveals the enum. A typeof argument arrives as a Type value and is added itself.
                AddType(argument.ArgumentType, sink);
                if (argument.Value is Type named)
                {
                    AddType(named, sink);
                }
            }
        }
    }

    private static void AddGenericParameters(Type[] parameters, HashSet<Type> sink)
    {
        foreach (var parameter in parameters)
        {
            foreach (var constraint in parameter.GetGenericParameterConstraints())
            {
                AddType(constraint, sink);
            }
        }
    }

    /// <summary>Adds a type with what it is made of: element types of arrays, pointers and refs, generic arguments.</summary>
    private static void AddType(Type? type, HashSet<Type> sink)
    {
        if (type is null || type.IsGenericParameter)
        {
            return;
        }
        // Peels one layer per call: a ref to Target[] becomes Target[], then Target, and only the
        // last is recorded.
        if (type.HasElementType)
        {
            AddType(type.GetElementType(), sink);
            return;
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var argument in type.GetGenericArguments())
            {
                AddType(argument, sink);
            }
            // The open definition stands for all constructed forms, so a List of int and a List of
            // string give one entry, the same Type object that GetTypes returns for a generic
            // type.
            type = type.GetGenericTypeDefinition();
        }
        sink.Add(type);
    }
}

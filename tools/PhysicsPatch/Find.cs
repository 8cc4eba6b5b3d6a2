/*
 * Gives the patches their handles into the engine's Cecil model: a type by full name, then its
 * methods and fields by simple name, then the call sites inside a method body.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace PhysicsPatch;

/// <summary>Lookups that fail with the name of what is missing, so a changed engine stops the build plainly.</summary>
internal static class Find
{
    public static TypeDefinition Type(ModuleDefinition module, string fullName) =>
        module.GetType(fullName) ?? throw new PatchException($"type {fullName} not found");

    /// <summary>
    /// The parameter count tells overloads apart, and methods without a body are passed over
    /// because the patches edit or copy IL.
    /// </summary>
    public static MethodDefinition Method(TypeDefinition type, string name, int parameters) =>
        type.Methods.SingleOrDefault(m => m.Name == name && m.Parameters.Count == parameters && m.HasBody)
        ?? throw new PatchException($"{type.Name}.{name} with {parameters} parameters not found");

    public static FieldDefinition Field(TypeDefinition type, string name) =>
        type.Fields.SingleOrDefault(f => f.Name == name)
        ?? throw new PatchException($"field {type.Name}.{name} not found");

    /// <summary>
    /// Yields an empty list when nothing matches, so callers check the count themselves. The list
    /// is a snapshot, which lets them insert instructions into the body while walking it.
    /// </summary>
    public static List<Instruction> Calls(MethodDefinition method, OpCode opCode, string declaringType, string name) =>
        method.Body.Instructions
            .Where(i => i.OpCode == opCode && i.Operand is MethodReference m && m.Name == name &&
                        m.DeclaringType.FullName == declaringType)
            .ToList();
}

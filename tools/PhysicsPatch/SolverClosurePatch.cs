using Mono.Cecil;
using Mono.Cecil.Cil;

namespace PhysicsPatch;

/// <summary>
/// <c>ContactSolver.SolvePositionConstraints()</c> creates its parallel branch's closure on entry, even when it then
/// solves in place: 32 bytes a position iteration of every awake island. The original body moves, unchanged, into a
/// method that runs only when the solver would go parallel; otherwise the entry solves in place, as the stock
/// single-threaded branch does.
/// </summary>
internal static class SolverClosurePatch
{
    private const string Entry = "SolvePositionConstraints";

    public static void Apply(ModuleDefinition module)
    {
        var solver = Find.Type(module, "nkast.Aether.Physics2D.Dynamics.Contacts.ContactSolver");
        var entry = Find.Method(solver, Entry, 0);
        var ranged = Find.Method(solver, Entry, 2);
        var count = Find.Field(solver, "_count");
        var threshold = Find.Field(solver, "_positionConstraintsMultithreadThreshold");
        var first = entry.Body.Instructions.FirstOrDefault();
        if (first?.OpCode != OpCodes.Newobj || first.Operand is not MethodReference { DeclaringType.Name: var closure } ||
            !closure.Contains("DisplayClass"))
            throw new PatchException($"{Entry}() does not start by creating its closure");
        if (Find.Calls(entry, OpCodes.Call, "System.Threading.Tasks.Parallel", "For").Count == 0)
            throw new PatchException($"{Entry}() has no parallel branch");
        // The stock body's own reference, so the copy keeps referencing the framework the engine was built against.
        var processorCount = Find.Calls(entry, OpCodes.Call, "System.Environment", "get_ProcessorCount").FirstOrDefault()?.Operand
            as MethodReference ?? throw new PatchException($"{Entry}() does not read the processor count");
        if (entry.Body.Instructions.Any(i => i.Operand is ParameterDefinition))
            throw new PatchException($"{Entry}() reads parameters by reference");

        var multiCore = new MethodDefinition(Entry + "MultiCore", MethodAttributes.Private | MethodAttributes.HideBySig,
            entry.ReturnType);
        var moved = multiCore.Body;
        moved.InitLocals = entry.Body.InitLocals;
        foreach (var variable in entry.Body.Variables) moved.Variables.Add(variable);
        foreach (var instruction in entry.Body.Instructions) moved.Instructions.Add(instruction);
        foreach (var handler in entry.Body.ExceptionHandlers) moved.ExceptionHandlers.Add(handler);
        solver.Methods.Add(multiCore);

        // if (_count >= threshold && ProcessorCount > 1) return MultiCore(); return SolvePositionConstraints(0, _count);
        entry.Body = new MethodBody(entry);
        var il = entry.Body.GetILProcessor();
        var inPlace = il.Create(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, count);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, threshold);
        il.Emit(OpCodes.Blt, inPlace);
        il.Emit(OpCodes.Call, processorCount);
        il.Emit(OpCodes.Ldc_I4_1);
        il.Emit(OpCodes.Ble, inPlace);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, multiCore);
        il.Emit(OpCodes.Ret);
        il.Append(inPlace);
        il.Emit(OpCodes.Ldc_I4_0);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, count);
        il.Emit(OpCodes.Call, ranged);
        il.Emit(OpCodes.Ret);
    }
}

/*
 * Rewrites the engine's IL through Cecil in a fixed order. Apply looks up the members it needs,
 * adds the holder type with its per-thread fields, generates Vertices and then Proxy, which calls
 * it, and only then redirects the allocation sites in SolveTOI and TestOverlap. Each step checks
 * the shape of the code it is about to change and throws PatchException if it differs. The caller
 * writes the assembly only after Apply returns, so a failed check leaves no half-patched file
 * behind.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;

namespace PhysicsPatch;

/// <summary>
/// Every <c>DistanceProxy</c> copies its shape's vertices into a new array, and the engine builds two of them for
/// every pair its time-of-impact pass sweeps (<c>World.SolveTOI</c>) and for every touching sensor pair it tests
/// (<c>Collision.TestOverlap</c>); every impact also gets a new two-body array. Those proxies live only for one call
/// and that array for one impact, so a new type, <c>ScratchArrays</c>, keeps one array per vertex count for each of
/// the four proxies and one bodies array, per thread (sensor pairs may be tested on worker threads), and the patched
/// code fills those as the stock code filled new ones. Other proxies (distance queries) allocate as before.
/// </summary>
internal static class ScratchArraysPatch
{
    // Vertex counts below this get kept arrays; the engine's shapes have at most eight.
    private const int KeptLengths = 16;

    public static void Apply(ModuleDefinition module)
    {
        var proxy = Find.Type(module, "nkast.Aether.Physics2D.Collision.DistanceProxy");
        // IsConstructor is true for a static constructor too, hence the extra test.
        var proxyCtor = proxy.Methods.SingleOrDefault(m => m.IsConstructor && !m.IsStatic && m.Parameters.Count == 2)
            ?? throw new PatchException("DistanceProxy(Shape, int) not found");
        if (Find.Field(proxy, "Vertices").FieldType is not ArrayType vertexArray)
            throw new PatchException("DistanceProxy.Vertices is not an array");
        var world = Find.Type(module, "nkast.Aether.Physics2D.Dynamics.World");
        var solveToi = world.Methods.SingleOrDefault(m => m.Name == "SolveTOI" && m.HasBody)
            ?? throw new PatchException("World.SolveTOI not found");
        var testOverlap = Find.Method(Find.Type(module, "nkast.Aether.Physics2D.Collision.Collision"), "TestOverlap", 6);

        // Abstract together with sealed is how metadata expresses a static class.
        var scratch = new TypeDefinition(proxy.Namespace, "ScratchArrays",
            TypeAttributes.NotPublic | TypeAttributes.Abstract | TypeAttributes.Sealed | TypeAttributes.BeforeFieldInit,
            module.TypeSystem.Object);
        // Has to come before any member is generated: the helpers read the type's Module, which is
        // not set until the type belongs to one.
        module.Types.Add(scratch);
        // An array of vertex arrays, one entry for each pair of slot and length.
        var vertices = PerThread(scratch, "_vertices", new ArrayType(vertexArray));
        var take = TakeVertices(scratch, vertices, vertexArray);
        var build = BuildProxy(scratch, proxy, proxyCtor, take, vertexArray.ElementType);

        // SolveTOI gets slots 0 and 1, TestOverlap 2 and 3. Two proxies alive at once must not
        // share a slot, or with equal vertex counts the second would overwrite the vertices of the
        // first.
        ReplaceProxies(solveToi, proxy, build, firstSlot: 0);
        ReplaceProxies(testOverlap, proxy, build, firstSlot: 2);
        ReplaceImpactBodies(solveToi, scratch);
    }

    private static void ReplaceProxies(MethodDefinition method, TypeDefinition proxy, MethodDefinition build, int firstSlot)
    {
        var body = method.Body;
        // Expands short instruction forms first, since an inserted instruction can push a short
        // branch out of range; OptimizeMacros picks the shortest fitting forms again at the end.
        body.SimplifyMacros();
        var sites = Find.Calls(method, OpCodes.Newobj, proxy.FullName, ".ctor");
        if (sites.Count != 2) throw new PatchException($"{method.Name} builds {sites.Count} distance proxies, not 2");
        var il = body.GetILProcessor();
        for (var i = 0; i < sites.Count; i++)
        {
            // A branch straight to the constructor call would skip the slot pushed before it and
            // leave the stack one value short.
            NotATarget(body, sites[i]);
            il.InsertBefore(sites[i], il.Create(OpCodes.Ldc_I4, firstSlot + i));
            // The instruction is changed in place. Shape and index are already on the stack and
            // the slot now lies on top, matching Proxy's parameters; the call leaves a proxy value
            // there just as newobj did.
            sites[i].OpCode = OpCodes.Call;
            sites[i].Operand = build;
        }
        body.OptimizeMacros();
    }

    private static void ReplaceImpactBodies(MethodDefinition solveToi, TypeDefinition scratch)
    {
        var body = solveToi.Body;
        // Also turns the short form of the constant 2 into Ldc_I4 with an operand, the form the
        // check below looks for.
        body.SimplifyMacros();
        var arrays = body.Instructions
            .Where(i => i.OpCode == OpCodes.Newarr && i.Operand is TypeReference { Name: "Body" }).ToList();
        if (arrays.Count != 1 || arrays[0].Previous is not { OpCode.Code: Code.Ldc_I4, Operand: 2 } length)
            throw new PatchException("World.SolveTOI does not build one two-body array");
        // The generated call takes no length, so code that jumped here with its own length on the
        // stack would leave it there.
        NotATarget(body, arrays[0]);
        var bodyArray = new ArrayType((TypeReference)arrays[0].Operand);
        var kept = PerThread(scratch, "_impactBodies", bodyArray);

        // static Body[] ImpactBodies(): this thread's kept two-body array.
        var method = Static(scratch, "ImpactBodies", bodyArray);
        var il = method.Body.GetILProcessor();
        // Created ahead of its place because the branch needs its target. Both paths end here and
        // read the field, which by then holds the array.
        var done = il.Create(OpCodes.Ldsfld, kept);
        il.Emit(OpCodes.Ldsfld, kept);
        il.Emit(OpCodes.Brtrue, done);
        il.Emit(OpCodes.Ldc_I4_2);
        il.Emit(OpCodes.Newarr, bodyArray.ElementType);
        il.Emit(OpCodes.Stsfld, kept);
        il.Append(done);
        il.Emit(OpCodes.Ret);
        method.Body.OptimizeMacros();

        // The push of the length becomes a Nop instead of being removed, so a branch that lands on
        // it still has a target.
        length.OpCode = OpCodes.Nop;
        length.Operand = null;
        arrays[0].OpCode = OpCodes.Call;
        arrays[0].Operand = method;
        body.OptimizeMacros();
    }

    /// <summary>
    /// Throws if control can reach the instruction other than by falling into it: by a branch,
    /// through a switch table (an Instruction array), or as the start of a try, handler or filter
    /// block.
    /// </summary>
    private static void NotATarget(MethodBody body, Instruction instruction)
    {
        if (body.Instructions.Any(i => i.Operand == instruction || i.Operand is Instruction[] targets && targets.Contains(instruction)) ||
            body.ExceptionHandlers.Any(h => h.TryStart == instruction || h.HandlerStart == instruction || h.FilterStart == instruction))
            throw new PatchException($"{body.Method.Name}: a branch lands inside the code to patch");
    }

    // static Vector2[] Vertices(int length, int slot): this thread's kept array of that length for that proxy, made on
    // first use; longer ones are new each time, as before.
    private static MethodDefinition TakeVertices(TypeDefinition scratch, FieldDefinition buffers, ArrayType vertexArray)
    {
        var int32 = scratch.Module.TypeSystem.Int32;
        var method = Static(scratch, "Vertices", vertexArray);
        method.Parameters.Add(new ParameterDefinition("length", ParameterAttributes.None, int32));
        method.Parameters.Add(new ParameterDefinition("slot", ParameterAttributes.None, int32));
        var all = new VariableDefinition(buffers.FieldType);
        var index = new VariableDefinition(int32);
        var array = new VariableDefinition(vertexArray);
        foreach (var v in new[] { all, index, array }) method.Body.Variables.Add(v);
        var il = method.Body.GetILProcessor();
        // These three are branch targets, made first and appended where each label belongs. They
        // do real work as well: "kept" loads the thread's table, "have" pushes the slot to begin
        // the index, and "done" loads the array to return.
        var kept = il.Create(OpCodes.Ldsfld, buffers);
        var have = il.Create(OpCodes.Ldarg_1);
        var done = il.Create(OpCodes.Ldloc, array);
        // Only lengths below 16 go on to the kept arrays; 16 and more allocate and return at once.
        // The index computed later depends on this bound.
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldc_I4, KeptLengths);
        il.Emit(OpCodes.Blt, kept);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Newarr, vertexArray.ElementType);
        il.Emit(OpCodes.Ret);
        il.Append(kept);
        il.Emit(OpCodes.Stloc, all);
        il.Emit(OpCodes.Ldloc, all);
        il.Emit(OpCodes.Brtrue, have);
        // The table is made on a thread's first call, with 4 * 16 = 64 entries for the four slots.
        il.Emit(OpCodes.Ldc_I4, 4 * KeptLengths);
        il.Emit(OpCodes.Newarr, vertexArray);
        il.Emit(OpCodes.Stloc, all);
        il.Emit(OpCodes.Ldloc, all);
        il.Emit(OpCodes.Stsfld, buffers);
        il.Append(have);
        // The index is slot * 16 + length: slot 2 with 4 vertices gives 36, and slot 3 with 15
        // gives 63, the last entry. As length stays below 16, no two slots meet.
        il.Emit(OpCodes.Ldc_I4, KeptLengths);
        il.Emit(OpCodes.Mul);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Add);
        il.Emit(OpCodes.Stloc, index);
        il.Emit(OpCodes.Ldloc, all);
        il.Emit(OpCodes.Ldloc, index);
        // An entry is null until its first use, and is then filled with an array of exactly the
        // requested length. Later calls return that array with its old contents, not zeroed as a
        // new one would be, so the constructor's code has to write the elements it relies on.
        il.Emit(OpCodes.Ldelem_Ref);
        il.Emit(OpCodes.Stloc, array);
        il.Emit(OpCodes.Ldloc, array);
        il.Emit(OpCodes.Brtrue, done);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Newarr, vertexArray.ElementType);
        il.Emit(OpCodes.Stloc, array);
        il.Emit(OpCodes.Ldloc, all);
        il.Emit(OpCodes.Ldloc, index);
        il.Emit(OpCodes.Ldloc, array);
        il.Emit(OpCodes.Stelem_Ref);
        il.Append(done);
        il.Emit(OpCodes.Ret);
        method.Body.OptimizeMacros();
        return method;
    }

    // static DistanceProxy Proxy(Shape shape, int index, int slot): the constructor's own code, on a local instead of
    // `this`, taking its vertex arrays from Vertices(length, slot).
    private static MethodDefinition BuildProxy(TypeDefinition scratch, TypeDefinition proxy, MethodDefinition ctor,
        MethodDefinition take, TypeReference vertex)
    {
        // The parameters are the constructor's two plus the slot, so in this static method they
        // are arguments 0, 1 and 2.
        var method = Static(scratch, "Proxy", proxy);
        foreach (var p in ctor.Parameters) method.Parameters.Add(new ParameterDefinition(p.Name, p.Attributes, p.ParameterType));
        method.Parameters.Add(new ParameterDefinition("slot", ParameterAttributes.None, scratch.Module.TypeSystem.Int32));
        var source = ctor.Body;
        // Only instructions and locals are copied below, so handlers would be lost.
        if (source.HasExceptionHandlers) throw new PatchException("DistanceProxy(Shape, int) has exception handlers");
        if (source.Instructions.Any(i => i.Operand == source.Instructions[0]))
            throw new PatchException("DistanceProxy(Shape, int) branches to its first instruction");
        var target = method.Body;
        var variables = source.Variables.ToDictionary(v => v, v => new VariableDefinition(v.VariableType));
        // Locals keep their order and the result goes last, because short forms such as ldloc.0
        // carry only an index and no operand to remap.
        foreach (var v in source.Variables) target.Variables.Add(variables[v]);
        var result = new VariableDefinition(proxy);
        target.Variables.Add(result);

        // Every copy exists as a placeholder before any is filled in, so a forward branch can
        // already find the copy of its target. The constructor itself stays untouched for the
        // proxies built elsewhere.
        var copies = source.Instructions.ToDictionary(i => i, _ => Instruction.Create(OpCodes.Nop));
        foreach (var (original, copy) in copies)
        {
            copy.OpCode = original.OpCode;
            // Branch targets and locals must point into the new body; other operands, such as
            // member references and constants, are shared as they are.
            copy.Operand = original.Operand switch
            {
                Instruction to => copies[to],
                Instruction[] to => to.Select(t => copies[t]).ToArray(),
                VariableDefinition v => variables[v],
                ParameterDefinition => throw new PatchException("DistanceProxy(Shape, int) reads its arguments by reference"),
                var other => other,
            };
            // A constructor's argument 0 is the address of the struct, which the address of the
            // local replaces. The static method has no `this`, so the other arguments move down by
            // one: 1 becomes 0 and 2 becomes 1. This runs after the operand was copied because the
            // first case replaces it.
            switch (original.OpCode.Code)
            {
                case Code.Ldarg_0: copy.OpCode = OpCodes.Ldloca; copy.Operand = result; break;
                case Code.Ldarg_1: copy.OpCode = OpCodes.Ldarg_0; break;
                case Code.Ldarg_2: copy.OpCode = OpCodes.Ldarg_1; break;
                case Code.Ldarg_3 or Code.Ldarg or Code.Ldarg_S or Code.Ldarga or Code.Ldarga_S or Code.Starg or Code.Starg_S:
                    throw new PatchException("DistanceProxy(Shape, int) uses its arguments in a way the patch does not know");
            }
        }

        var il = target.GetILProcessor();
        // Newobj hands a struct's constructor zeroed storage; clearing the local gives the copied
        // code the same start.
        il.Emit(OpCodes.Ldloca, result);
        il.Emit(OpCodes.Initobj, proxy);
        foreach (var original in source.Instructions)
        {
            var copy = copies[original];
            // Types are compared by full name because two references to the same type can be
            // different objects.
            if (copy.OpCode == OpCodes.Newarr && copy.Operand is TypeReference t && t.FullName == vertex.FullName)
            {
                // The length is on the stack: add the slot and take the kept array instead.
                il.Emit(OpCodes.Ldarg_2);
                copy.OpCode = OpCodes.Call;
                copy.Operand = take;
                il.Append(copy);
            }
            else if (copy.OpCode == OpCodes.Ret)
            {
                // The constructor returns nothing, but Proxy must return the struct. The old
                // return itself becomes the load, so branches to it still pass through the load
                // before the new return.
                copy.OpCode = OpCodes.Ldloc;
                copy.Operand = result;
                il.Append(copy);
                il.Emit(OpCodes.Ret);
            }
            else il.Append(copy);
        }
        // The copied short branches may no longer reach across the added instructions, so they are
        // expanded and then shortened where they fit.
        target.SimplifyMacros();
        target.OptimizeMacros();
        return method;
    }

    /// <summary>
    /// Adds a static field marked ThreadStatic, which starts out null on every thread; the
    /// generated methods therefore test for null before use instead of relying on an initializer.
    /// </summary>
    private static FieldDefinition PerThread(TypeDefinition owner, string name, TypeReference type)
    {
        var module = owner.Module;
        // The attribute is referenced through the engine's own netstandard reference, so the
        // patched assembly gains no dependency on the framework this tool runs on.
        var standard = module.AssemblyReferences.SingleOrDefault(a => a.Name == "netstandard")
            ?? throw new PatchException("the engine does not reference netstandard");
        var attribute = new TypeReference("System", "ThreadStaticAttribute", module, standard);
        var field = new FieldDefinition(name, FieldAttributes.Private | FieldAttributes.Static, type);
        field.CustomAttributes.Add(new CustomAttribute(new MethodReference(".ctor", module.TypeSystem.Void, attribute) { HasThis = true }));
        owner.Fields.Add(field);
        return field;
    }

    private static MethodDefinition Static(TypeDefinition owner, string name, TypeReference returns)
    {
        // Assembly visibility is C#'s internal, enough for World and Collision to call these
        // methods from the same assembly.
        var method = new MethodDefinition(name, MethodAttributes.Assembly | MethodAttributes.Static | MethodAttributes.HideBySig, returns);
        method.Body.InitLocals = true;
        owner.Methods.Add(method);
        return method;
    }
}

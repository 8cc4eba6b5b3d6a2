/*
 * Finds the bindings that answer a contract and returns their instances. Single requests, from
 * callers or from injection, meet in TryResolveCore; ResolveAll and unbound collection types go
 * through ResolveAllCore. Both search _byContract along the parent chain and leave caching and
 * building to GetInstance. An instance is built by the container that owns its binding, so its
 * dependencies are looked up from there, not from the child that asked.
 */
using System.Collections;
using Engine.Signals;

namespace Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>The one instance that answers <typeparamref name="TContract"/>; fails naming the contract when none or several do.</summary>
    public TContract Resolve<TContract>() => (TContract)Resolve(typeof(TContract))!;

    public object? Resolve(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        lock (_sync)
        {
            // The bool can be ignored: a request that is not optional either succeeds or throws.
            // The value may still be null when a binding answers null.
            TryResolveCore(new InjectContext(this, contract), out var value);
            return value;
        }
    }

    /// <summary>The instance, or none when nothing is bound (several bindings still fail).</summary>
    public TContract? TryResolve<TContract>() => (TContract?)TryResolve(typeof(TContract));

    public object? TryResolve(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        lock (_sync)
        {
            // Null means either that nothing is bound or that the binding itself answered null;
            // HasBinding tells them apart.
            return TryResolveCore(new InjectContext(this, contract, optional: true), out var value) ? value : null;
        }
    }

    /// <summary>Every instance bound under <typeparamref name="TContract"/>: ancestors' bindings first, each container's in binding order.</summary>
    public List<TContract> ResolveAll<TContract>() => ResolveAll(typeof(TContract)).Cast<TContract>().ToList();

    public IList ResolveAll(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        lock (_sync)
        {
            ThrowIfDisposed();
            var values = ResolveAllCore(new InjectContext(this, contract));
            return CollectionTypes.BuildList(contract, values);
        }
    }

    internal bool TryResolveCore(InjectContext ctx, out object? value)
    {
        ThrowIfDisposed();
        var contract = ctx.MemberType;
        // The container and its SignalBus are answered before any lookup, since AddBinding refuses
        // both as contracts.
        if (contract == typeof(DiContainer))
        {
            value = ctx.Container;
            return true;
        }
        if (contract == typeof(SignalBus))
        {
            value = ctx.Container.SignalBus;
            return true;
        }
        // Looked up before the collection case, so a binding of List<T> itself wins over gathering
        // the bindings of T.
        var binding = FindSingleBinding(ctx);
        if (binding != null)
        {
            value = GetInstance(binding, ctx);
            return true;
        }
        // With nothing bound for the element this gives an empty collection, not an error, even
        // for a required request.
        if (CollectionTypes.TryGetElementType(contract, out var element))
        {
            value = CollectionTypes.Build(contract, element, ResolveAllCore(ctx.WithMemberType(element)));
            return true;
        }
        value = null;
        if (ctx.Optional) return false;
        throw MissingBinding(ctx);
    }

    private static Binding? FindSingleBinding(InjectContext ctx)
    {
        for (var c = ctx.Container; c != null; c = c.Parent)
        {
            if (!c._byContract.TryGetValue(ctx.MemberType, out var list)) continue;
            Binding? first = null;
            List<Binding>? several = null;
            foreach (var b in list)
            {
                if (b.Condition != null && !b.Condition(ctx)) continue;
                if (first is null) first = b;
                else (several ??= [first]).Add(b);
            }
            // The nearest container with an accepting binding decides: one match in a child hides
            // two in its parent, which would be ambiguous on their own.
            if (first is null) continue;
            if (several is null) return first;
            // A single conditional match beats unconditional ones. One plain and one conditional
            // binding give the conditional one; two plain or two conditional ones throw.
            var conditional = several.Where(b => b.Condition != null).ToList();
            if (conditional.Count == 1) return conditional[0];
            throw AmbiguousBinding(ctx, several);
        }
        return null;
    }

    private static List<object?> ResolveAllCore(InjectContext ctx)
    {
        var chain = new List<DiContainer>();
        for (var c = ctx.Container; c != null; c = c.Parent) chain.Add(c);
        // Collected from child to root, then reversed so that ancestors' instances come first.
        chain.Reverse();
        var values = new List<object?>();
        foreach (var c in chain)
        {
            if (!c._byContract.TryGetValue(ctx.MemberType, out var list)) continue;
            // Building an instance can run code that binds the same contract again; the copy keeps
            // that from breaking the loop.
            foreach (var b in list.ToArray())
            {
                if (b.Condition != null && !b.Condition(ctx)) continue;
                values.Add(GetInstance(b, ctx));
            }
        }
        return values;
    }

    private static object? GetInstance(Binding b, InjectContext request)
    {
        if (b.Source == BindingSource.Instance) return b.Instance;
        var ctx = request.WithContainer(b.Container);
        // Sharing is by concrete class within one container: two Single bindings of Foo, under
        // different contracts, give the same Foo. Methods and resources keep a slot per binding.
        var shared = b.Scope == BindingScope.Single && b.Source is BindingSource.New or BindingSource.NewComponentOnNewObject or BindingSource.ComponentInNewTemplate;
        // Transient bindings use no slot and publish nothing, so each request builds anew.
        if (b.Scope == BindingScope.Transient) return b.Container.Create(b, ctx, null);
        // Single bindings of one class share the container's slot for it; any other binding keeps its own.
        var slot = shared ? b.Container.SlotFor(b.ConcreteType) : b.Cache;
        // Must be tested before Creating: a published instance is still being created, yet may
        // already be handed out to close a cycle through members.
        if (slot.HasValue) return slot.Value;
        // Still creating and nothing published: the request came from the instance's own
        // construction, such as a constructor parameter that leads back to it.
        if (slot.Creating) throw BuildChain.Circular(b.ConcreteType);
        slot.Creating = true;
        try
        {
            var value = b.Container.Create(b, ctx, v =>
            {
                slot.Value = v;
                slot.HasValue = true;
            });
            // Sources that publish nothing, such as methods and resources, fill the slot only
            // here. A null result is cached too, because HasValue and not Value marks the slot as
            // filled.
            slot.Value = value;
            slot.HasValue = true;
            return value;
        }
        catch
        {
            // Also withdraws an instance already published, so a later request builds a new one
            // instead of getting one whose injection failed.
            slot.Value = null;
            slot.HasValue = false;
            throw;
        }
        finally
        {
            slot.Creating = false;
        }
    }

    private InstanceSlot SlotFor(Type concrete)
    {
        if (!_singles.TryGetValue(concrete, out var slot)) _singles[concrete] = slot = new InstanceSlot();
        return slot;
    }

    /// <summary>
    /// Only looks and adds no slot, so asking does not change what has been created.
    /// </summary>
    internal bool SingleCreated(Binding b) => _singles.TryGetValue(b.ConcreteType, out var slot) && slot.HasValue;

    private static InjectionException MissingBinding(InjectContext ctx)
    {
        var contract = TypeNames.Pretty(ctx.MemberType);
        var conditional = new List<string>();
        for (var c = ctx.Container; c != null; c = c.Parent)
        {
            if (!c._byContract.TryGetValue(ctx.MemberType, out var list)) continue;
            // Bindings listed here refused the request, since an accepted one would have been
            // chosen; their conditions explain why a bound contract seems missing.
            conditional.AddRange(list.Where(b => b.Condition != null).Select(b => b.ConditionDescription ?? "a condition"));
        }
        var note = conditional.Count == 0 ? "" : $" ({conditional.Count} binding(s) of '{contract}' exist but do not accept this request: {string.Join("; ", conditional.Distinct())})";
        var graph = BuildChain.Describe();
        var tail = graph.Length > 0 ? $" Object graph: {graph}." : "";
        // No consumer type means the contract was asked for directly, as through Resolve, so there
        // is no class to name.
        if (ctx.ObjectType is null) return new InjectionException($"Unable to resolve '{contract}': no binding for '{contract}' in the container or its parents{note}.{tail}");
        var verb = ctx.Building ? "Cannot build" : "Cannot inject into";
        return new InjectionException($"{verb} '{TypeNames.Pretty(ctx.ObjectType)}': unable to resolve '{contract}' for {ctx.DescribeConsumer()}: no binding for '{contract}' in the container or its parents{note}.{tail}");
    }

    /// <summary>
    /// The bindings passed in all come from the one container where the search stopped, so the
    /// count leaves out matches in its parents.
    /// </summary>
    private static InjectionException AmbiguousBinding(InjectContext ctx, List<Binding> bindings)
    {
        var contract = TypeNames.Pretty(ctx.MemberType);
        return new InjectionException($"Cannot resolve a single '{contract}' for {ctx.DescribeConsumer()}: {bindings.Count} bindings match ({string.Join(", ", bindings.Select(b => TypeNames.Pretty(b.ConcreteType)))}). Ask for List<{contract}> to get them all, or add a condition.");
    }
}

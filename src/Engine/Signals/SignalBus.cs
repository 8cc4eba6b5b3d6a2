using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Injection;

namespace Engine.Signals;

/// <summary>A misuse of the signal bus: an undeclared signal, a missing subscription, a disposed bus.</summary>
public sealed class SignalException : InvalidOperationException
{
    public SignalException(string message) : base(message)
    {
    }
}

/// <summary>
/// Typed signals between services. Every container has its own bus, chained to its parent's: signals are declared
/// per container (<see cref="DeclareSignal{TSignal}"/>); a scene container sees the project's declarations, and its
/// own declarations and its subscriptions to the project's signals die with it.
/// <para>
/// <see cref="Fire{TSignal}(TSignal)"/> is synchronous: the handlers run on the caller's thread, in subscription
/// order, over a snapshot taken when the fire starts (so subscribing or unsubscribing inside a handler is safe),
/// and all have run when it returns. A handler that throws is logged through <see cref="EngineLog"/> and the
/// remaining handlers still run. Safe to use from several threads at once. Firing, subscribing or unsubscribing a
/// signal that no bus of the chain declared fails naming the signal type.
/// </para>
/// </summary>
public sealed class SignalBus : IDisposable
{
    private readonly ConcurrentDictionary<Type, SignalDeclaration> _declarations = new();
    private volatile bool _disposed;

    internal SignalBus(SignalBus? parent) => Parent = parent;

    /// <summary>The bus of the parent container, or none for the project's.</summary>
    public SignalBus? Parent { get; }

    public bool IsDisposed => _disposed;

    /// <summary>
    /// Declares <typeparamref name="TSignal"/> on this bus. Declaring a signal that this bus or an ancestor already
    /// declares does nothing, so the existing subscribers keep receiving it.
    /// </summary>
    public void DeclareSignal<TSignal>() => DeclareSignal(typeof(TSignal));

    public void DeclareSignal(Type signalType)
    {
        ArgumentNullException.ThrowIfNull(signalType);
        ThrowIfDisposed();
        if (FindDeclaration(signalType) != null) return;
        _declarations.TryAdd(signalType, new SignalDeclaration(signalType, this));
    }

    /// <summary>Whether this bus or an ancestor declares the signal.</summary>
    public bool IsSignalDeclared<TSignal>() => IsSignalDeclared(typeof(TSignal));

    public bool IsSignalDeclared(Type signalType) => !_disposed && FindDeclaration(signalType) != null;

    public void Subscribe<TSignal>(Action<TSignal> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Declaration(typeof(TSignal), "subscribe to").Add(new Subscription(handler, s => handler((TSignal)s), this));
    }

    public void Subscribe<TSignal>(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Declaration(typeof(TSignal), "subscribe to").Add(new Subscription(handler, _ => handler(), this));
    }

    /// <summary>A handler for a signal type known at run time.</summary>
    public void Subscribe(Type signalType, Action<object> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Declaration(signalType, "subscribe to").Add(new Subscription(handler, handler, this));
    }

    /// <summary>Removes one subscription of this handler (an equal delegate, so method groups work); fails when there is none.</summary>
    public void Unsubscribe<TSignal>(Action<TSignal> handler) => Unsubscribe(typeof(TSignal), handler);

    public void Unsubscribe<TSignal>(Action handler) => Unsubscribe(typeof(TSignal), handler);

    public void Unsubscribe(Type signalType, Action<object> handler) => Unsubscribe(signalType, (Delegate)handler);

    /// <summary>Removes one subscription of this handler when there is one; true when one was removed. Never fails.</summary>
    public bool TryUnsubscribe<TSignal>(Action<TSignal> handler) => TryUnsubscribe(typeof(TSignal), handler);

    public bool TryUnsubscribe<TSignal>(Action handler) => TryUnsubscribe(typeof(TSignal), handler);

    public bool TryUnsubscribe(Type signalType, Action<object> handler) => TryUnsubscribe(signalType, (Delegate)handler);

    private void Unsubscribe(Type signalType, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_disposed) return; // a disposed bus has no subscriptions left
        if (!Declaration(signalType, "unsubscribe from").Remove(handler, this))
        {
            throw new SignalException($"Cannot unsubscribe from signal '{TypeNames.Pretty(signalType)}': the handler '{handler.Method.Name}' is not subscribed. Use TryUnsubscribe when it may not be.");
        }
    }

    private bool TryUnsubscribe(Type signalType, Delegate handler)
    {
        if (handler is null || _disposed) return false;
        var declaration = FindDeclaration(signalType);
        return declaration != null && declaration.Remove(handler, this);
    }

    /// <summary>Delivers the signal to every subscriber, synchronously, in subscription order.</summary>
    public void Fire<TSignal>(TSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        Declaration(typeof(TSignal), "fire").Fire(signal);
    }

    /// <summary>Fires a new instance of the signal.</summary>
    public void Fire<TSignal>() where TSignal : new() => Fire(new TSignal());

    /// <summary>Fires a signal under its run-time type.</summary>
    public void FireObject(object signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        Declaration(signal.GetType(), "fire").Fire(signal);
    }

    /// <summary>Fires when the signal is declared; false when it is not (nothing happens).</summary>
    public bool TryFire<TSignal>(TSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (_disposed) return false;
        var declaration = FindDeclaration(typeof(TSignal));
        if (declaration is null) return false;
        declaration.Fire(signal);
        return true;
    }

    /// <summary>How many handlers currently receive the signal.</summary>
    public int SubscriberCount<TSignal>() => FindDeclaration(typeof(TSignal))?.Count ?? 0;

    /// <summary>Drops this bus's declarations and removes the subscriptions made through it from the ancestors' signals.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var d in _declarations.Values) d.Clear();
        _declarations.Clear();
        for (var p = Parent; p != null; p = p.Parent)
        {
            foreach (var d in p._declarations.Values) d.RemoveAllVia(this);
        }
    }

    private SignalDeclaration? FindDeclaration(Type signalType)
    {
        for (var bus = this; bus != null; bus = bus.Parent)
        {
            if (bus._declarations.TryGetValue(signalType, out var d)) return d;
        }
        return null;
    }

    private SignalDeclaration Declaration(Type signalType, string action)
    {
        ArgumentNullException.ThrowIfNull(signalType);
        ThrowIfDisposed();
        return FindDeclaration(signalType)
            ?? throw new SignalException($"Cannot {action} signal '{TypeNames.Pretty(signalType)}' ({signalType.FullName}): it was not declared in this container or its parents. Declare it in an installer with Container.DeclareSignal<{TypeNames.Pretty(signalType)}>().");
    }

    private void ThrowIfDisposed()
    {
        if (_disposed) throw new SignalException("This signal bus has been disposed with its container.");
    }

    private sealed record Subscription(Delegate Key, Action<object> Invoke, SignalBus Via);

    private sealed class SignalDeclaration(Type signalType, SignalBus owner)
    {
        private readonly object _gate = new();
        private Subscription[] _subscriptions = [];

        public Type SignalType { get; } = signalType;

        public SignalBus Owner { get; } = owner;

        public int Count => Volatile.Read(ref _subscriptions).Length;

        public void Add(Subscription s)
        {
            lock (_gate) _subscriptions = [.. _subscriptions, s];
        }

        /// <summary>Removes the first subscription of an equal delegate, preferring one made through <paramref name="via"/>.</summary>
        public bool Remove(Delegate key, SignalBus via)
        {
            lock (_gate)
            {
                var index = Array.FindIndex(_subscriptions, s => ReferenceEquals(s.Via, via) && s.Key.Equals(key));
                if (index < 0) index = Array.FindIndex(_subscriptions, s => s.Key.Equals(key));
                if (index < 0) return false;
                var list = _subscriptions.ToList();
                list.RemoveAt(index);
                _subscriptions = list.ToArray();
                return true;
            }
        }

        public void RemoveAllVia(SignalBus via)
        {
            lock (_gate) _subscriptions = _subscriptions.Where(s => !ReferenceEquals(s.Via, via)).ToArray();
        }

        public void Clear()
        {
            lock (_gate) _subscriptions = [];
        }

        public void Fire(object signal)
        {
            // Copy-on-write: the array read here is the snapshot; (un)subscribing replaces it.
            var snapshot = Volatile.Read(ref _subscriptions);
            foreach (var s in snapshot)
            {
                try
                {
                    s.Invoke(signal);
                }
                catch (Exception e)
                {
                    EngineLog.Error($"[SignalBus] A handler of '{TypeNames.Pretty(SignalType)}' ({s.Key.Method.DeclaringType?.Name}.{s.Key.Method.Name}) threw; the other handlers still run.");
                    EngineLog.Exception(e);
                }
            }
        }
    }
}

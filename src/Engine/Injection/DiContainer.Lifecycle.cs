using Engine.Diagnostics;
using Engine.Loop;

namespace Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>
    /// Ends installation: makes the eager bindings and the start-up and tick services in binding order, runs
    /// Initialize once per instance in binding order (a throw is logged, kept in <see cref="InitializeError"/>
    /// and stops the ones after it), then ticks them from the runtime's loop (when the container has a runtime).
    /// Errors building an instance propagate unchanged.
    /// </summary>
    public void Start()
    {
        IInitializable[] initializables;
        lock (_sync)
        {
            ThrowIfDisposed();
            if (IsStarted) throw new InjectionException("The container has already started.");
            IsStarted = true;
            var init = new List<IInitializable>();
            var tick = new List<ITickable>();
            var late = new List<ILateTickable>();
            var fixedTick = new List<IFixedTickable>();
            var disposables = new List<IDisposable>();
            foreach (var b in _bindings.ToArray())
            {
                var lifecycle = b.Contracts.Any(c => Array.IndexOf(LifecycleContracts, c) >= 0);
                if (!b.NonLazy && !lifecycle) continue;
                var instance = GetInstance(b, new InjectContext(this, b.Contracts.Count > 0 ? b.Contracts[0] : b.ConcreteType));
                if (instance is null || !lifecycle) continue;
                foreach (var c in b.Contracts)
                {
                    if (c == typeof(IInitializable)) AddOnce(init, (IInitializable)instance);
                    else if (c == typeof(ITickable)) AddOnce(tick, (ITickable)instance);
                    else if (c == typeof(ILateTickable)) AddOnce(late, (ILateTickable)instance);
                    else if (c == typeof(IFixedTickable)) AddOnce(fixedTick, (IFixedTickable)instance);
                    else if (c == typeof(IDisposable)) AddOnce(disposables, (IDisposable)instance);
                }
            }
            _initializables = init.ToArray();
            _tickables = tick.ToArray();
            _lateTickables = late.ToArray();
            _fixedTickables = fixedTick.ToArray();
            _disposables = disposables.ToArray();
            if (Runtime?.Loop is { } loop)
            {
                if (_tickables.Length > 0) _loopHooks.Add(loop.Hook(LoopPhase.Update, Tick));
                if (_lateTickables.Length > 0) _loopHooks.Add(loop.Hook(LoopPhase.LateUpdate, LateTick));
                if (_fixedTickables.Length > 0) _loopHooks.Add(loop.Hook(LoopPhase.FixedStep, FixedTick));
            }
            initializables = _initializables;
        }

        for (var i = 0; i < initializables.Length; i++)
        {
            try
            {
                initializables[i].Initialize();
            }
            catch (Exception e)
            {
                InitializeError = e;
                var skipped = initializables.Length - i - 1;
                EngineLog.Error($"[Injection] Initialize of '{TypeNames.Pretty(initializables[i].GetType())}' failed: {e.Message}. {skipped} initializable(s) bound after it were not initialized.");
                EngineLog.Exception(e);
                break;
            }
        }
    }

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        foreach (var x in list)
        {
            if (ReferenceEquals(x, item)) return;
        }
        list.Add(item);
    }

    /// <summary>Runs every ITickable's Tick in binding order (the loop calls it in its Update phase); a throw is logged and the rest still tick.</summary>
    public void Tick()
    {
        foreach (var t in _tickables)
        {
            try { t.Tick(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    public void LateTick()
    {
        foreach (var t in _lateTickables)
        {
            try { t.LateTick(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    public void FixedTick()
    {
        foreach (var t in _fixedTickables)
        {
            try { t.FixedTick(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    /// <summary>
    /// Disposes child containers, stops the ticks, then disposes the instances bound under IDisposable in reverse
    /// binding order (only those already made when the container never started) and the signal bus.
    /// </summary>
    public void Dispose()
    {
        IDisposable[] disposables;
        lock (_sync)
        {
            if (IsDisposed || _disposing) return;
            _disposing = true;
        }
        foreach (var child in _children.ToArray()) child.Dispose();
        lock (_sync)
        {
            foreach (var hook in _loopHooks) hook.Dispose();
            _loopHooks.Clear();
            _tickables = [];
            _lateTickables = [];
            _fixedTickables = [];
            if (IsStarted)
            {
                disposables = _disposables;
            }
            else
            {
                var list = new List<IDisposable>();
                foreach (var b in _bindings)
                {
                    if (!b.Contracts.Contains(typeof(IDisposable)) || !b.HasCreatedInstance) continue;
                    var instance = b.Source == BindingSource.Instance ? b.Instance : b.Cache.HasValue ? b.Cache.Value : _singles[b.ConcreteType].Value;
                    if (instance is IDisposable d) AddOnce(list, d);
                }
                disposables = list.ToArray();
            }
            _disposables = [];
        }
        for (var i = disposables.Length - 1; i >= 0; i--)
        {
            try { disposables[i].Dispose(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        lock (_sync)
        {
            _signalBus?.Dispose();
            IsDisposed = true;
            Parent?._children.Remove(this);
        }
    }

    private void ThrowIfDisposed()
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(DiContainer), OwnerScene is { } s ? $"The container of scene '{s.Name}' has been disposed." : "The container has been disposed.");
    }
}

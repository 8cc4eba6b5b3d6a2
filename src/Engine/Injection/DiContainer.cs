using Engine.Runtime;
using Engine.Signals;
using Newtonsoft.Json.Serialization;

namespace Engine.Injection;

/// <summary>
/// The dependency-injection container. One project container lives for the run; each scene gets a child
/// container (<see cref="CreateSubContainer"/>) that resolves through its parent and is disposed with its scene.
/// <para>
/// Life of a container: installers bind (resolving during installation works), then <see cref="Start"/> makes the
/// eager (NonLazy) bindings and every binding under <see cref="IInitializable"/>, <see cref="ITickable"/>,
/// <see cref="ILateTickable"/>, <see cref="IFixedTickable"/> or <see cref="IDisposable"/> in binding order, runs
/// Initialize once per instance in binding order (a throw is logged and stops the ones after it), and hooks the
/// ticks into the runtime's loop. <see cref="Dispose"/> disposes child containers, unhooks the ticks and disposes
/// the IDisposable bindings in reverse binding order.
/// </para>
/// <para>
/// Resolution: the nearest container with a matching binding answers; there, one binding must match (a
/// conditional one wins over unconditional ones); objects a binding builds get their dependencies from the
/// container that owns the binding. List&lt;T&gt;, IEnumerable&lt;T&gt;, IReadOnlyList&lt;T&gt;, IList&lt;T&gt;,
/// ICollection&lt;T&gt;, IReadOnlyCollection&lt;T&gt; and T[] without a binding of their own answer every binding of T,
/// ancestors' first, each container's in binding order. DiContainer and <see cref="Signals.SignalBus"/> are always bound.
/// </para>
/// Thread-safe: one lock per container tree; objects are built on the calling thread.
/// </summary>
public sealed partial class DiContainer : IDisposable
{
    private static readonly Type[] LifecycleContracts = [typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(IFixedTickable), typeof(IDisposable)];

    private readonly object _sync;
    private readonly Dictionary<Type, List<Binding>> _byContract = new();
    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<Type, InstanceSlot> _singles = new();
    private readonly List<DiContainer> _children = new();
    private readonly List<IDisposable> _loopHooks = new();
    private EngineRuntime? _runtime;
    private ISerializationBinder? _serializationBinder;
    private SignalBus? _signalBus;
    private IInitializable[] _initializables = [];
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IFixedTickable[] _fixedTickables = [];
    private IDisposable[] _disposables = [];
    private int _nextOrder;
    private bool _disposing;

    /// <summary>A root container; give it a runtime so that its ticks follow that runtime's loop.</summary>
    public DiContainer(EngineRuntime? runtime = null)
    {
        _sync = new object();
        _runtime = runtime;
    }

    private DiContainer(DiContainer parent)
    {
        Parent = parent;
        _sync = parent._sync;
    }

    public DiContainer? Parent { get; }

    /// <summary>The runtime whose loop drives the ticks and whose content and templates the bindings use; children inherit it.</summary>
    public EngineRuntime? Runtime
    {
        get => _runtime ?? Parent?.Runtime;
        set => _runtime = value;
    }

    /// <summary>The scene whose container this is; new scene objects the container makes go into it.</summary>
    public Scene.Scene? OwnerScene { get; internal set; }

    /// <summary>New scene objects the container makes survive scene changes (the project container).</summary>
    public bool KeepsObjectsAcrossScenes { get; set; }

    /// <summary>The binder that resource bindings use to check "$type"; children inherit it; none turns "$type" off.</summary>
    public ISerializationBinder? SerializationBinder
    {
        get => _serializationBinder ?? Parent?.SerializationBinder;
        set => _serializationBinder = value;
    }

    /// <summary>True once <see cref="Start"/> ran.</summary>
    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The first Initialize failure of <see cref="Start"/>, if any.</summary>
    public Exception? InitializeError { get; private set; }

    /// <summary>This container's own signal bus (chained to the parent's); see <see cref="Signals.SignalBus"/>.</summary>
    public SignalBus SignalBus
    {
        get
        {
            lock (_sync)
            {
                ThrowIfDisposed();
                return _signalBus ??= new SignalBus(Parent?.SignalBus);
            }
        }
    }

    /// <summary>A child container: it resolves through this one and is disposed with it.</summary>
    public DiContainer CreateSubContainer()
    {
        lock (_sync)
        {
            ThrowIfDisposed();
            var child = new DiContainer(this);
            _children.Add(child);
            return child;
        }
    }
}

using Engine.Scene;

namespace Keelstone.Utilities.ObjectPool;

/// <summary>A scene component that creates configured pools (under the default root) once, when its mode says.</summary>
public sealed class StartupPool : Component
{
    private bool _startupPoolsCreated;

    public StartupPoolMode StartupPoolMode { get; set; }

    public StartupPoolModel[]? StartupPools { get; set; }

    /// <summary>Creates the pools in array order; later calls do nothing.</summary>
    public void CreateStartupPools()
    {
        if (_startupPoolsCreated) return;
        _startupPoolsCreated = true;
        if (StartupPools is null) return;
        foreach (var entry in StartupPools)
        {
            if (entry.Template is { } template) template.CreatePool(entry.Size);
        }
    }

    protected override void Awake()
    {
        if (StartupPoolMode == StartupPoolMode.OnCreate) CreateStartupPools();
    }

    protected override void Start()
    {
        if (StartupPoolMode == StartupPoolMode.OnFirstFrame) CreateStartupPools();
    }
}

using Engine.Scene;

namespace Keelstone.Utilities.ObjectPool;

/// <summary>A scene component that creates configured pools (under the default root) once, when its mode says.</summary>
public sealed class StartupPool : Component
{
    private bool _startupPoolsCreated;

    /// <summary>When the pools are created; set it before the component wakes.</summary>
    public StartupPoolMode StartupPoolMode { get; set; }

    /// <summary>The pools to create, in order; entries without a template are skipped.</summary>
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

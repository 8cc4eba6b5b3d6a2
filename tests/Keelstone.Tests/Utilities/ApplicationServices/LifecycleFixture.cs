/*
 * Sets up the application services as the lifecycle tests need them: an engine and a project
 * context with the log, user-data and lifecycle installers. Tests drive the engine, listen on the
 * bus and use StoredOnDisk, which opens a new store on each call and so sees what was written, not
 * what is still in memory.
 */
using Engine.Injection;
using Engine.Preferences;
using Engine.Signals;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.Utilities.ApplicationServices;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;

namespace Keelstone.Tests.Utilities.ApplicationServices;

/// <summary>A running engine with the root's log, user-data and lifecycle bindings.</summary>
public sealed class LifecycleFixture : IDisposable
{
    /// <summary>
    /// Engine is a property initializer and therefore exists before this body runs.
    /// </summary>
    public LifecycleFixture()
    {
        Project = ProjectContext.Create(Engine.Runtime, c =>
        {
            c.Bind<ILogService>().To<Keelstone.Utilities.LogService.LogService>().AsSingle();
            c.Install<UserDataInstaller>();
            c.Install<ApplicationServiceInstaller>();
        });
    }

    public RunningEngine Engine { get; } = new();

    public ProjectContext Project { get; }

    public SignalBus Bus => Project.Container.SignalBus;

    public IHandleUserDataServices UserData => Project.Container.Resolve<IHandleUserDataServices>();

    /// <summary>The records as they are on disk now.</summary>
    public string StoredOnDisk(string key) => new PreferenceStore(Engine.Runtime.Content.DataDirectory).GetString(key);

    /// <summary>
    /// The project goes first because it was created on the engine's runtime.
    /// </summary>
    public void Dispose()
    {
        Project.Dispose();
        Engine.Dispose();
    }
}

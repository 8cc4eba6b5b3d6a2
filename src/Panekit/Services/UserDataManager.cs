using Engine.Injection;
using Engine.Signals;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Panekit.Models;

namespace Panekit.Services;

/// <summary>
/// Loads every registered record once at start-up, copies the loaded values into the live instances the controllers
/// hold, makes the persistence cache hold those live instances (so every later save writes what the controllers
/// change), and then fires <see cref="UserDataLoadedSignal"/>. A change made to a record before that is overwritten.
/// </summary>
public sealed class UserDataManager
{
    private readonly DiContainer _container;
    private readonly SignalBus _signalBus;
    private readonly IHandleUserDataServices _handleUserDataServices;
    private readonly DerivedTypeRegistry _registry;

    /// <param name="registry">Where the record classes are listed; <see cref="DerivedTypeRegistry.Shared"/> when none.</param>
    public UserDataManager(DiContainer container, SignalBus signalBus, IHandleUserDataServices handleUserDataServices, DerivedTypeRegistry? registry = null)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _handleUserDataServices = handleUserDataServices ?? throw new ArgumentNullException(nameof(handleUserDataServices));
        _registry = registry ?? DerivedTypeRegistry.Shared;
    }

    /// <summary>The record types the last load attached, in load order; empty before the first.</summary>
    public IReadOnlyList<Type> LoadedRecordTypes { get; private set; } = [];

    /// <summary>Loads every record and fires <see cref="UserDataLoadedSignal"/>; called once per run, by the loading screen.</summary>
    /// <exception cref="InvalidOperationException">A record's controller holds no member of exactly the record's type.</exception>
    public async Task LoadUserData()
    {
        var types = ReflectionUtils.GetAllDerivedTypes(_registry, typeof(ILocalData));
        var loaded = await _handleUserDataServices.Load(types);
        for (var i = 0; i < types.Count; i++)
        {
            var type = types[i];
            var live = FindLiveRecord(type, loaded[i]);
            // A record the store could not give keeps its construction values and is still cached as the live one.
            if (loaded[i] is { } record && !ReferenceEquals(record, live)) ReflectionUtils.CopyTo(record, live);
            await _handleUserDataServices.ReplaceCachedData(type, live);
        }
        LoadedRecordTypes = types;
        _signalBus.Fire(new UserDataLoadedSignal());
    }

    private ILocalData FindLiveRecord(Type type, ILocalData? loaded)
    {
        var controllerType = ControllerTypeOf(type, loaded);
        if (controllerType is null)
        {
            return _container.Resolve(type) as ILocalData
                ?? throw new InvalidOperationException($"The record {type.Name} is bound to nothing that is a record.");
        }
        var controller = _container.Resolve(controllerType)
            ?? throw new InvalidOperationException($"The controller {controllerType.Name} of {type.Name} is bound to none.");
        var member = RuntimeTypeDescriptor.Of(controllerType).Members.FirstOrDefault(m => m.DeclaredType == type)
            ?? throw new InvalidOperationException($"The controller {controllerType.Name} holds no member of type {type.Name}, so its record cannot be loaded.");
        return member.GetValue(controller) as ILocalData
            ?? throw new InvalidOperationException($"The controller {controllerType.Name} holds no {type.Name} record.");
    }

    private static Type? ControllerTypeOf(Type type, ILocalData? loaded)
    {
        if (!typeof(IPanekitLocalData).IsAssignableFrom(type)) return null;
        var sample = loaded ?? (ILocalData)RuntimeTypeDescriptor.Of(type).CreateInstance();
        return ((IPanekitLocalData)sample).ControllerType;
    }
}

namespace Engine.Injection;

/// <summary>Called once per instance, in binding order, when its container starts (after every installer and the eager creations).</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every frame in the loop's Update phase while its container lives.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Called every frame in the loop's LateUpdate phase while its container lives.</summary>
public interface ILateTickable
{
    void LateTick();
}

/// <summary>Called at every fixed step (the loop's FixedStep phase) while its container lives.</summary>
public interface IFixedTickable
{
    void FixedTick();
}

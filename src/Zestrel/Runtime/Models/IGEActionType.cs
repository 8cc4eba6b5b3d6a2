namespace Vornic.Zestrel.Runtime.Models;

/// <summary>An editor action that an element may offer in its action panel; the panel lists them by value.</summary>
public enum IGEActionType
{
    Active = 0,
    AutoAttack = 1,
    Flip = 2,
    Resize = 3,
    SetTeam = 4,
    Freeze = 5,
    Clean = 6,
    AutoAim = 7,
    Animation = 8,
    CameraFollow = 9,
    ManualControl = 10,
}

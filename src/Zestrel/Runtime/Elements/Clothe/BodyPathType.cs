namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>The kind of clothe a place on a character's body takes.</summary>
public enum BodyPathType
{
    Head = 0,
    Body = 1,
    Foot = 2,
    Leg = 3,
    Other = 4,
}

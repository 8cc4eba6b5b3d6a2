namespace Keelstone.UIModule.MVP;

/// <summary>Where a screen presenter stands.</summary>
public enum ScreenStatus
{
    Opened = 0,
    Closed = 1,
    Hide = 2,
    Destroyed = 3,
}

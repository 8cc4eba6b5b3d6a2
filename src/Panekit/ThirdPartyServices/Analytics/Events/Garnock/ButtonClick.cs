/*
 * Carries a screen name and a button name, the same two fields in the same order as the Merrow
 * record of this name.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class ButtonClick : IEvent
{
    public string screen_name;
    public string name;

    public ButtonClick(string screen_name, string name)
    {
        this.screen_name = screen_name;
        this.name = name;
    }
}

/*
 * Carries a screen name and an element name; both are strings, so swapped arguments would still
 * compile.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Merrow;

/// <summary>An event of the Merrow set.</summary>
public sealed class UIAppear : IEvent
{
    public string screen_name;
    public string name;

    public UIAppear(string screen_name, string name)
    {
        this.screen_name = screen_name;
        this.name = name;
    }
}

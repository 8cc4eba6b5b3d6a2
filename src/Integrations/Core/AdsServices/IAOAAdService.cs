namespace Integrations.Core.AdsServices;

/// <summary>App-open ads. Several services are bound, so consumers take them as a list.</summary>
public interface IAOAAdService
{
    bool IsAOAReady();

    void ShowAOAAds();
}

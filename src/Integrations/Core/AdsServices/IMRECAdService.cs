using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices;

/// <summary>Medium rectangles, one per position. Several services are bound, so consumers take them as a list.</summary>
public interface IMRECAdService
{
    void ShowMREC(AdViewPosition adViewPosition);

    void HideMREC(AdViewPosition adViewPosition);

    void StopMRECAutoRefresh(AdViewPosition adViewPosition);

    void StartMRECAutoRefresh(AdViewPosition adViewPosition);

    void LoadMREC(AdViewPosition adViewPosition);

    bool IsMRECReady(AdViewPosition adViewPosition);

    void HideAllMREC();
}

using Integrations.Core.AdsServices.Models;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.LogService;

namespace Panekit.ThirdPartyServices.Ads;

public partial class PanekitAdServiceWrapper
{
    private static readonly LogColor Red = new(1f, 0f, 0f, 1f);

    /// <summary>Shows a medium rectangle for the calling screen <typeparamref name="TPresenter"/>, which from then on
    /// keeps the banner away; the first network with one ready at the position shows it.</summary>
    public virtual void ShowMREC<TPresenter>(AdViewPosition adViewPosition) where TPresenter : IScreenPresenter
    {
        if (!adServicesConfig.EnableMRECAd) return;
        var service = mrecAdServices.FirstOrDefault(s => s.IsMRECReady(adViewPosition));
        if (service is null) return;
        if (IsShowBannerAd) HideBannerAd();
        AddScreenCanShowMREC(typeof(TPresenter));
        service.ShowMREC(adViewPosition);
        IsShowMRECAd = true;
    }

    /// <summary>Hides the position in every network that has one ready there; the banner stays as it is.</summary>
    public virtual void HideMREC(AdViewPosition adViewPosition)
    {
        foreach (var service in mrecAdServices.Where(s => s.IsMRECReady(adViewPosition))) service.HideMREC(adViewPosition);
    }

    /// <summary>Registers a screen type that may show a medium rectangle; the set only grows.</summary>
    public void AddScreenCanShowMREC(Type screenType)
    {
        if (!screenCanShowMREC.Add(screenType)) logService.LogWithColor("Screen: " + screenType.Name + " contained, can't add to collection!", Red);
    }

    /// <summary>Hides every medium rectangle and brings the banner back.</summary>
    public void HideAllMREC()
    {
        if (!IsShowMRECAd) return;
        if (!IsShowBannerAd) ShowBannerAd();
        foreach (var service in mrecAdServices) service.HideAllMREC();
        IsShowMRECAd = false;
    }

    /// <summary>The current screen's presenter is of a registered type; false when no screen is shown.</summary>
    public bool IsCurrentScreenCanShowMREC() =>
        screenManager.CurrentActiveScreen.CurrentValue is { } presenter && screenCanShowMREC.Contains(presenter.GetType());

    private void OnScreenShow(ScreenShowSignal signal)
    {
        if (!IsCheckFirstScreenShow)
        {
            IsCheckFirstScreenShow = true;
            return;
        }
        if (!screenCanShowMREC.Contains(signal.ScreenPresenter.GetType())) HideAllMREC();
    }

    private void OnScreenClose(ScreenCloseSignal signal)
    {
        if (screenCanShowMREC.Contains(signal.ScreenPresenter.GetType())) HideAllMREC();
    }

    private void OnMRecAdLoaded()
    {
        if (!IsCurrentScreenCanShowMREC()) HideAllMREC();
    }
}

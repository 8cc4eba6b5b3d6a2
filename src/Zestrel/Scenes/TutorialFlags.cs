using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// The sandbox's tutorial progress, kept as entries of the inventory's chosen-item map: a flag is set when its entry
/// is neither absent nor empty, and the sandbox only ever writes "true".
/// </summary>
public static class TutorialFlags
{
    public const string SetValue = "true";

    public static bool IsSet(this PanekitInventoryDataController inventory, string flag)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        return !string.IsNullOrEmpty(inventory.GetCurrentItemSelected(flag));
    }

    public static void SetFlag(this PanekitInventoryDataController inventory, string flag)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        inventory.UpdateCurrentSelectedItem(flag, SetValue);
    }

    /// <summary>An interstitial request made only once the first-time tutorial is finished; the wrapper decides the rest.</summary>
    public static void ShowGatedInterstitial(this PanekitAdServiceWrapper ads, PanekitInventoryDataController inventory, string place)
    {
        ArgumentNullException.ThrowIfNull(ads);
        if (!inventory.IsSet(StaticVariable.TutorialStep.FinishTutorial)) return;
        ads.ShowInterstitialAd(place, null);
    }
}

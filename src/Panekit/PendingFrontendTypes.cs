// Until the loading screen and UI feedback land on this branch: the shapes the ad wrapper uses. Removed at that merge.
using Engine.Scene;
using Integrations.Core.AdsServices.Models;

namespace Panekit.Services.Feedback.Toast
{
    public enum ToastPosition
    {
        Bottom = 0,
        Top = 1,
        Center = 2,
    }

    public sealed class ToastController : Component
    {
        public SceneObject? toastObj { get; set; }

        public string? LastMessage { get; private set; }

        public void ShowToast(string message, float offsetX = 0, float offsetY = 0, ToastPosition position = ToastPosition.Center)
        {
            if (toastObj is null) return;
            LastMessage = message;
        }
    }
}

namespace Panekit.Scenes.Loading
{
    public class PanekitLoadingScreenPresenter
    {
    }

    public interface ILaunchAdService
    {
        BannerLoadStrategy BannerLoadStrategy { get; }

        bool IsOpenedAOAFirstOpen { get; }

        double LoadingTimeToShowAOA { get; }

        void ShowBannerAd(int width = 320, int height = 50);
    }
}

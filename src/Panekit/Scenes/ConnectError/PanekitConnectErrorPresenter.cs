using Engine.Runtime;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Utils;
using Panekit.Services.Internet;

namespace Panekit.Scenes.ConnectError;

/// <summary>
/// Tells the player the connection was lost. A tap on Reconnect asks for connectivity on a pool thread about once a
/// second for up to <see cref="CheckTimeout"/> seconds of real time: the popup closes on the first answer that the
/// internet is there, otherwise it shows the error again.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public class PanekitConnectErrorPresenter : PanekitBasePopupPresenter<PanekitConnectErrorPopupView>
{
    public const string AssetKey = "PanekitConnectErrorPopupView";

    private const double QueryInterval = 1.0;

    private readonly IScreenManager _screenManager;
    private readonly IInternetService _internetService;

    // Written by the query's pool thread, read by the frame loop.
    private int _connected;

    public PanekitConnectErrorPresenter(SignalBus signalBus, IScreenManager screenManager, IInternetService internetService) : base(signalBus)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _internetService = internetService ?? throw new ArgumentNullException(nameof(internetService));
    }

    public virtual double CheckTimeout => 5;

    public virtual string ConnectingMessage => "Trying to reconnect...\nPlease wait...";

    public virtual string ConnectErrorMessage => "Your connection has been lost!\nCheck your internet connection and try again";

    public virtual string ReconnectButtonMessage => "Reconnect";

    public virtual string ReconnectingButtonMessage => "Reconnecting";

    /// <summary>Whether a reconnect run is going on.</summary>
    public bool IsConnecting { get; private set; }

    public override Task BindData()
    {
        UpdateContent(false);
        return Task.CompletedTask;
    }

    public void UpdateContent(bool isConnecting)
    {
        IsConnecting = isConnecting;
        View.Message.Text = isConnecting ? ConnectingMessage : ConnectErrorMessage;
        View.ButtonText.Text = isConnecting ? ReconnectingButtonMessage : ReconnectButtonMessage;
        View.Reconnect.Interactable = !isConnecting;
        View.ConnectingImage.SceneObject.SetActive(isConnecting);
        View.ConnectErrorImage.SceneObject.SetActive(!isConnecting);
    }

    public virtual void OnConnectSuccess() => CloseView();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.Reconnect.OnClick.AddListener(() => ReconnectRun().Forget());
    }

    private async Task ReconnectRun()
    {
        var clock = EngineRuntime.Current.Clock;
        var start = clock.RealtimeSinceStartup;
        var lastCheck = start - 0.1;
        UpdateContent(true);
        Interlocked.Exchange(ref _connected, 0);
        await GameTask.WaitUntil(() =>
        {
            var now = clock.RealtimeSinceStartup;
            if (now - lastCheck >= QueryInterval)
            {
                lastCheck = now;
                Task.Run(() => { if (_internetService.IsInternetAvailable) Interlocked.Exchange(ref _connected, 1); }).Forget();
            }
            return Volatile.Read(ref _connected) == 1 || now - start > CheckTimeout;
        });
        if (Volatile.Read(ref _connected) == 1) OnConnectSuccess();
        else UpdateContent(false);
    }
}

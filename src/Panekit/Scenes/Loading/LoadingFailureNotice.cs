using Engine.Tasks;
using Engine.UI;
using Keelstone.UIModule.CommonScreen;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;

namespace Panekit.Scenes.Loading;

/// <summary>
/// Shows the loading steps that failed in one notice with a Retry button, and lets every failed step wait for that
/// press. Failures while the notice is up join it. When no notice can be shown the steps retry by themselves after
/// <see cref="RetryWithoutNoticeSeconds"/>, so loading never waits for a button that is not there.
/// </summary>
public sealed class LoadingFailureNotice
{
    public const string Title = "Loading failed";
    public const string RetryLabel = "Retry";
    public const double RetryWithoutNoticeSeconds = 5;

    private readonly IScreenManager _screenManager;
    private readonly ILogService _log;
    private readonly List<string> _failures = new();
    private TaskCompletionSource? _retry;
    private NotificationPopupPresenter? _popup;

    public LoadingFailureNotice(IScreenManager screenManager, ILogService log)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>The failures the notice lists now; empty once Retry was pressed.</summary>
    public IReadOnlyList<string> Failures => _failures;

    /// <summary>The open notice; none while nothing failed or before it has opened.</summary>
    public NotificationPopupPresenter? Popup => _popup;

    /// <summary>Completes when the player asks to retry (or, without a notice, after a pause).</summary>
    public Task WaitForRetry(string step, Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        _failures.Add($"{step}: {error.Message}");
        if (_retry is { } pending)
        {
            ShowText();
            return pending.Task;
        }
        var retry = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _retry = retry;
        Open(retry).Forget();
        return retry.Task;
    }

    /// <summary>Releases every waiting step, as the Retry button does.</summary>
    public void Retry()
    {
        var retry = _retry;
        _retry = null;
        _popup = null;
        _failures.Clear();
        retry?.TrySetResult();
    }

    private async Task Open(TaskCompletionSource retry)
    {
        try
        {
            var popup = await _screenManager.OpenScreen<NotificationPopupPresenter, NotificationPopupModel>(new NotificationPopupModel
            {
                Type = NotificationType.Close,
                Title = Title,
                Content = Text(),
                OkAction = Retry,
            });
            if (popup.View.BtnOk?.SceneObject.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = RetryLabel;
            // Retry may have been pressed while the popup was still opening.
            if (!ReferenceEquals(_retry, retry)) return;
            _popup = popup;
            ShowText();
        }
        catch (Exception e)
        {
            _log.Exception(e, $"loading: the failure notice cannot be shown; retrying in {RetryWithoutNoticeSeconds:0} s");
            await GameTask.Delay(RetryWithoutNoticeSeconds, DelayClock.Unscaled);
            if (ReferenceEquals(_retry, retry)) Retry();
        }
    }

    private void ShowText()
    {
        if (_popup?.View.TxtContent is { } content) content.Text = Text();
    }

    private string Text() => string.Join("\n", _failures);
}

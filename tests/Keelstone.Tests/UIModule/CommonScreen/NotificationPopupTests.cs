/*
 * Drives a notification popup through the screen manager and clicks its buttons with simulated
 * pointer input, then checks sounds, callback order, status, button groups and bound texts. The
 * constructor registers the popup template before a test opens it, Open supplies the model and
 * lets the intro run out, and Click sends a press and a release. The callbacks built by Model
 * append to one shared list, so the list's order is the order in which the popup ran them.
 */
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Keelstone.Tests.UIModule.ScreenFlow;
using Keelstone.UIModule.CommonScreen;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.UIModule.CommonScreen;

[Collection("Engine")]
public sealed class NotificationPopupTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly List<string> _calls = new();

    public NotificationPopupTests() => NotificationPopupTemplate.Register(_f.Runtime.Templates);

    public void Dispose() => _f.Dispose();

    private NotificationPopupModel Model(NotificationType type) => new()
    {
        Type = type,
        Title = "Title",
        Content = "Text",
        CloseAction = () => _calls.Add("close"),
        CancelAction = () => _calls.Add("cancel"),
        OkAction = () => _calls.Add("ok"),
        OkNoticeAction = () => _calls.Add("ok notice"),
    };

    private NotificationPopupPresenter Open(NotificationPopupModel? model)
    {
        // The null-forgiving mark lets a test pass no model on purpose; the popup then still
        // opens, but without binding its buttons.
        var popup = _f.Await(_f.Manager.OpenScreen<NotificationPopupPresenter, NotificationPopupModel>(model!));
        _f.Tick(20); // past the intro, which holds the input lock
        return popup;
    }

    // Through the host's pointer, as a player clicks.
    private void Click(Button button)
    {
        var centre = button.RectTransform.WorldBounds.Center;
        // Window y runs down while world y runs up, so y is flipped: with a screen height of 720,
        // world y 100 becomes window y 620.
        var window = new Vector2(centre.X, _f.Runtime.ScreenHeight - centre.Y);
        _f.Runtime.Input.Apply(new RawInput(window, true, false, 0, []));
        _f.Tick();
        // Press and release are ticked separately, so the event system sees the button go down in
        // one frame and up in the next.
        _f.Runtime.Input.Apply(new RawInput(window, false, false, 0, []));
        _f.Tick();
    }

    [Fact]
    public void Cancel_plays_one_click_closes_and_runs_the_close_then_the_cancel_callback()
    {
        var popup = Open(Model(NotificationType.Option));

        Click(popup.View.BtnCancel!);

        Assert.Equal([NotificationPopupPresenter.ClickSound], _f.Audio.Played);
        Assert.Equal(["close", "cancel"], _calls);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Fact]
    public void Ok_plays_two_clicks_closes_runs_close_and_cancel_and_then_its_own_callback()
    {
        var popup = Open(Model(NotificationType.Close));

        Click(popup.View.BtnOk!);

        Assert.Equal(2, _f.Audio.Played.Count);
        Assert.Equal(["close", "cancel", "ok"], _calls);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        // The status is Closed as soon as the click is handled, while the active list is checked
        // after 15 more frames, which give the outro time to end.
        _f.Tick(15);
        Assert.Empty(_f.Manager.ActiveScreens);
    }

    [Fact]
    public void Reopening_keeps_exactly_one_listener_on_each_button()
    {
        var popup = Open(Model(NotificationType.Option));
        _f.Await(popup.CloseViewAsync());
        Open(Model(NotificationType.Option));
        // Opening the open popup binds again.
        Open(Model(NotificationType.Option));

        // The popup has been opened three times by now; a second listener would run the callbacks
        // twice per click.
        Assert.All(new[] { popup.View.BtnOk!, popup.View.BtnOkNotice!, popup.View.BtnCancel! }, b => Assert.Equal(1, b.OnClick.ListenerCount));
        Click(popup.View.BtnOkNotice!);
        Assert.Equal(["close", "cancel", "ok notice"], _calls);
    }

    [Theory]
    [InlineData(NotificationType.Option, true)]
    [InlineData(NotificationType.Close, false)]
    public void The_type_chooses_the_button_group(NotificationType type, bool notice)
    {
        var popup = Open(Model(type));

        Assert.Equal(notice, popup.View.NoticeObj!.ActiveSelf);
        Assert.Equal(!notice, popup.View.CloseObj!.ActiveSelf);
        Assert.Equal("Title", popup.View.TxtTitle!.Text);
        Assert.Equal("Text", popup.View.TxtContent!.Text);
    }

    [Fact]
    public void Without_a_model_the_popup_opens_unbound_with_a_warning()
    {
        var popup = Open(null);

        Assert.Contains("NotificationPopupPresenter don't have Model!!!", _f.Log.Messages(LogKind.Warning));
        Assert.Equal(0, popup.View.BtnOk!.OnClick.ListenerCount);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
    }
}

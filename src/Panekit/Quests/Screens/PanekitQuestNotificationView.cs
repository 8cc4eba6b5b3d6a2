/*
 * Turns quest status signals into sliding banners, one at a time. OnQuestStatusChanged filters a
 * signal, then calls Show or, while a banner is running, queues that call; the end of each slide
 * starts the next in the queue. Construct has to run before Initialize subscribes, and Awake has
 * to record both positions before the first banner moves. Dispose ends the subscription, and
 * OnDestroy stops the tweens.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;
using Panekit.Configs;
using Panekit.Services;

namespace Panekit.Quests.Screens;

/// <summary>
/// A banner that slides in when a quest is shown or completed (never a milestone), after enough launches; banners
/// queue and follow one another, 5 s each, on unscaled time. Its button opens the quest popup.
/// </summary>
public class PanekitQuestNotificationView : Component, IInitializable, IDisposable
{
    /// <summary>
    /// Show calls waiting their turn, first in, first out, each holding its own quest and status.
    /// </summary>
    private readonly Queue<Action> _pending = new();
    private SignalBus _signalBus = null!;
    private ScreenManager _screenManager = null!;
    private IGameAssets _gameAssets = null!;
    private IAudioService _audioService = null!;
    private GameFeaturesSetting _gameFeaturesSetting = null!;
    private PanekitGameSessionDataController _session = null!;
    /// <summary>
    /// Both positions are read once in Awake, so moving the destination marker later does not
    /// change where banners stop.
    /// </summary>
    private Vector3 startPosition;
    private Vector3 stopPosition;
    /// <summary>
    /// The slide only, not the slider animation of a completed quest; IsShowing depends on it.
    /// </summary>
    private Tween? _tween;

    public Button btn { get; set; } = null!;

    public Transform popup { get; set; } = null!;

    /// <summary>Marks where the banner stands when shown.</summary>
    public Transform destination { get; set; } = null!;

    public Label txtName { get; set; } = null!;

    public Label txtReward { get; set; } = null!;

    public Slider slider { get; set; } = null!;

    public Image imgReward { get; set; } = null!;

    public SceneObject[] normalObjects { get; set; } = [];

    public SceneObject[] completedObjects { get; set; } = [];

    /// <summary>Whether a banner is on its way in, shown or on its way out.</summary>
    public bool IsShowing => _tween is { IsActive: true };

    /// <summary>
    /// Leaves out the banner now on screen.
    /// </summary>
    public int PendingCount => _pending.Count;

    [Inject]
    public void Construct(SignalBus signalBus, ScreenManager screenManager, IGameAssets gameAssets, IAudioService audioService,
        GameFeaturesSetting gameFeaturesSetting, PanekitGameSessionDataController session)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
        _session = session ?? throw new ArgumentNullException(nameof(session));
    }

    public void Initialize()
    {
        _signalBus.Subscribe<QuestStatusChangedSignal>(OnQuestStatusChanged);
        btn.OnClick.AddListener(() => _screenManager.OpenScreen<PanekitQuestPopupPresenter>().Forget());
    }

    public void Dispose()
    {
        // The bus may already be disposed at teardown; there is nothing to unsubscribe from then.
        if (!_signalBus.IsDisposed) _signalBus.TryUnsubscribe<QuestStatusChangedSignal>(OnQuestStatusChanged);
    }

    protected override void Awake()
    {
        startPosition = popup.Position;
        stopPosition = destination.Position;
    }

    private void OnQuestStatusChanged(QuestStatusChangedSignal signal)
    {
        var quest = signal.QuestController;
        // Copied because the controller goes on changing the same progress entry: UpdateStatus can
        // take a quest from 3 to 7 in one pass, firing after each flag, and this value decides
        // which look the banner gets.
        var status = quest.Progress.Status;
        // Signals below the threshold are dropped, not queued: with a setting of 3, an OpenTime of
        // 2 is ignored and 3 passes.
        if (_session.OpenTime < _gameFeaturesSetting.questSystemConfig.showNotificationAfterSession) return;
        if (quest.Record.HasTag(PanekitQuestPopupPresenter.ChestTag)) return;
        // Lets exactly 3 and 7 through, since 3 | 4 and 7 | 4 both give 7. Started alone gives 1 |
        // 4 = 5 and is dropped, as is a quest completed before it is shown (5), which gets its
        // banner once Shown makes it 7.
        if ((status | QuestStatus.Completed) != QuestStatus.NotCollected) return;
        // The status as it was when the signal came, not when the banner's turn comes.
        if (IsShowing) _pending.Enqueue(() => Show(quest, status));
        else Show(quest, status);
    }

    private void Show(PanekitQuestController quest, QuestStatus status)
    {
        var reward = quest.Record.Rewards.FirstOrDefault();
        txtName.Text = quest.Record.Name;
        // The same widgets serve every banner, and a completed quest leaves the slider full.
        slider.NormalizedValue = 0;
        if (reward is not null)
        {
            imgReward.Sprite = _gameAssets.LoadAssetAsync<Sprite>(reward.Image).WaitForCompletion();
            txtReward.Text = reward.Value.ToString(CultureInfo.InvariantCulture);
        }
        // Undoes the swap made by an earlier completed banner.
        SetActive(normalObjects, true);
        SetActive(completedObjects, false);

        if (status == QuestStatus.NotCollected)
        {
            var sound = _gameFeaturesSetting.questSystemConfig.questNotificationSoundKey;
            if (!string.IsNullOrEmpty(sound)) _audioService.PlaySound(sound);
            // Runs beside the slide below and fits inside its standing time: it waits 1 s while
            // the banner arrives, fills the slider until 1.5 s, swaps the objects, and ends the
            // punch at 2.25 s, well before the banner leaves at 4 s.
            Tweens.Sequence()
                .AppendInterval(1f)
                .Append(slider.DoValue(slider.MaxValue, 0.5f))
                .AppendCallback(() =>
                {
                    SetActive(normalObjects, false);
                    SetActive(completedObjects, true);
                })
                .Append(popup.DoPunchScale(new Vector3(1f / 3), 0.75f, vibrato: 0, elasticity: 0))
                .SetUpdate(true)
                .SetTarget(this);
        }

        // 1 s in, 3 s standing and 1 s out make up the 5 s of a banner.
        _tween = Tweens.Sequence()
            .Append(popup.DoMove(stopPosition, 1f).SetEase(Ease.OutBack))
            .AppendInterval(3f)
            .Append(popup.DoMove(startPosition, 1f).SetEase(Ease.InBack))
            .OnComplete(() =>
            {
                // Cleared before the next banner starts, because Show assigns a new tween to this
                // field; clearing it afterwards would make IsShowing false during that banner and
                // let another overlap it.
                _tween = null;
                if (_pending.Count > 0) _pending.Dequeue()();
            })
            .SetUpdate(true)
            .SetTarget(this);
    }

    /// <summary>
    /// Both sequences have this component as their target, so one call stops them before they touch
    /// destroyed widgets.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);

    private static void SetActive(IEnumerable<SceneObject> objects, bool active)
    {
        foreach (var target in objects) target.SetActive(active);
    }
}

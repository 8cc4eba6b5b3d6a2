using System.Text;
using Engine.Injection;
using Panekit.Blueprints;
using Panekit.Quests;

namespace Panekit.Tests.Support;

/// <summary>
/// The record bindings of <see cref="MetaGame"/> with quest rows of the test's own, the tables and the user data
/// loaded, and the quest system in a child container started after them, as a game's scene would hold it.
/// </summary>
public sealed class QuestWorld : IDisposable
{
    public const string Header = "Id,Name,Description,Image,Tags,Rewards,StartConditions,ShowConditions,CompleteConditions,ResetConditions";

    public const string Currencies = """
        Id,Name,IconAddressable,Max,FlyingObject
        Coin,Coin,CoinIcon,100000,CoinFly
        Gem,Gem,GemIcon,1000,GemFly
        Star,Star,StarIcon,1000,StarFly
        """;

    public QuestWorld(params string[] rows) : this(new MetaGame(currencyCsv: Currencies), rows)
    {
    }

    public static readonly DateTime UtcStart = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Over a game whose store may already hold progress; the game is started here.</summary>
    public QuestWorld(MetaGame game, params string[] rows) : this(game, UtcStart, rows)
    {
    }

    /// <summary>The same with the UTC clock at <paramref name="utcNow"/> when the quests start.</summary>
    public QuestWorld(MetaGame game, DateTime utcNow, params string[] rows)
    {
        Game = game;
        Utc = new FakeUtcClock(utcNow);
        Game.Container.BindInstance<Utils.IUtcClock>(Utc);
        global::Panekit.Installers.PanekitHighScoreInstaller.Install(Game.Container);
        Game.Container.BindInstance(Tables.Read<PanekitQuestBlueprint>(Header + "\n" + string.Join("\n", rows)));
        Game.Start();
        Game.LoadTables();
        Game.LoadUserData();
        Quests = Game.Container.CreateSubContainer();
        PanekitQuestSystemInstaller.Install(Quests);
        Quests.SignalBus.Subscribe<QuestStatusChangedSignal>(s => Signals.Add($"{s.QuestController.Record.Id} {(int)s.QuestController.Progress.Status}"));
        Quests.Start();
        Assert.Null(Quests.InitializeError);
    }

    public MetaGame Game { get; }

    /// <summary>The UTC clock of the time kinds and the high scores.</summary>
    public FakeUtcClock Utc { get; }

    public DiContainer Quests { get; }

    public PanekitQuestManager Manager => Quests.Resolve<PanekitQuestManager>();

    /// <summary>"id status" of every status signal so far.</summary>
    public List<string> Signals { get; } = new();

    public int StatusOf(string id) => (int)Manager.GetController(id).Progress.Status;

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Manager.Tick();
    }

    public void Earn(string currency, int amount) => Game.Inventory.AddCurrency(amount, currency).GetAwaiter().GetResult();

    public void Collect(string id) => Manager.GetController(id).CollectReward(null).GetAwaiter().GetResult();

    public void Dispose()
    {
        Quests.Dispose();
        Game.Dispose();
    }

    /// <summary>A CSV row; list cells are ';'-joined "Kind:{json}" entries, written with single quotes for readability.</summary>
    public static string Row(string id, string tags = "", string rewards = "Currency:{'Id':'Coin','Value':10}",
        string start = "", string show = "", string complete = "", string reset = "") =>
        string.Join(",", new[] { id, "Quest " + id, "Do " + id, "", tags, rewards, start, show, complete, reset }.Select(Cell));

    /// <summary>A currency-collecting condition cell.</summary>
    public static string Collect(string currency, int count) => $"CollectCurrency:{{'CurrencyId':'{currency}','Count':{count}}}";

    private static string Cell(string text)
    {
        var json = text.Replace('\'', '"');
        if (json.IndexOfAny([',', '"', '\n']) < 0) return json;
        return new StringBuilder("\"").Append(json.Replace("\"", "\"\"")).Append('"').ToString();
    }
}

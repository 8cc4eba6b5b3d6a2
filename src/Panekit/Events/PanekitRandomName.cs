using Engine.Runtime;

namespace Panekit.Events;

/// <summary>
/// Made-up player names for simulated racers and ranking rows, in seven styles (1 to 7): a first name, a first name
/// with a number, a full name, a gamer tag, a first name with an underscore and digits, an initial with a surname,
/// and a lower-case nickname.
/// </summary>
public static class PanekitRandomName
{
    public const int StyleCount = 7;

    private static readonly string[] First =
    [
        "Alex", "Mia", "Noah", "Lina", "Kenji", "Sofia", "Omar", "Yuna", "Lucas", "Aria", "Mateo", "Hana", "Ivan", "Zoe",
        "Ravi", "Elif", "Tomas", "Nora", "Minh", "Sara", "Jonas", "Aiko", "Diego", "Lea", "Arjun", "Maya", "Felix", "Ines",
    ];

    private static readonly string[] Last =
    [
        "Kowalski", "Tanaka", "Nguyen", "Silva", "Moreau", "Garcia", "Kim", "Ivanova", "Sharma", "Yilmaz", "Rossi",
        "Novak", "Costa", "Suzuki", "Haddad", "Berg", "Lopez", "Park", "Fischer", "Santos",
    ];

    private static readonly string[] Adjective = ["Swift", "Lucky", "Silent", "Mighty", "Crazy", "Golden", "Tiny", "Brave", "Frosty", "Wild"];

    private static readonly string[] Noun = ["Fox", "Tiger", "Rocket", "Panda", "Ninja", "Falcon", "Comet", "Wolf", "Otter", "Dragon"];

    /// <summary>A name in <paramref name="style"/> (1 to 7); other values give the plain first name.</summary>
    public static string Generate(int style) => style switch
    {
        2 => Pick(First) + EngineRandom.Range(1, 100),
        3 => Pick(First) + " " + Pick(Last),
        4 => Pick(Adjective) + Pick(Noun),
        5 => Pick(First) + "_" + EngineRandom.Range(100, 10000),
        6 => Pick(First)[0] + ". " + Pick(Last),
        7 => "x" + Pick(Noun).ToLowerInvariant() + Pick(First).ToLowerInvariant() + "x",
        _ => Pick(First),
    };

    /// <summary>A name in a style drawn uniformly from 1 to 7.</summary>
    public static string Generate() => Generate(EngineRandom.Range(1, StyleCount + 1));

    private static string Pick(string[] names) => names[EngineRandom.Range(0, names.Length)];
}

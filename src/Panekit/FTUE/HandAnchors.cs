namespace Panekit.FTUE;

/// <summary>The turn of the hand for each side of the button it points from; names are exact.</summary>
public static class HandAnchors
{
    public static float AngleOf(string? anchor) => anchor switch
    {
        "Bottom" => 0,
        "BottomLeft" => -45,
        "Left" => -90,
        "TopLeft" => -135,
        "Top" => -180,
        "TopRight" => -225,
        "Right" => -270,
        "BottomRight" => -315,
        _ => 0,
    };
}

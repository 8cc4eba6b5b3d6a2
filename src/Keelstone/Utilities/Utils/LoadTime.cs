namespace Keelstone.Utilities.Utils;

/// <summary>The loading steps that <see cref="LoadingTimeTracker"/> can time.</summary>
public enum LoadTime
{
    Login = 0,
    LoadUserData = 1,
    ReadUserData = 2,
    LoadBlueprint = 3,
    ReadBlueprint = 4,
    LoadLocalization = 5,
    ReadLocalization = 6,
    InitS3Bundle = 7,
    LoadBundle = 8,
    LoadConfig = 9,
    LoadScene = 10,
    Total = 11,
}

/*
 * Grades a device in three ascending steps for PerformanceUtil's checks.
 */
namespace Panekit.Utils;

public enum Quality
{
    Low = 0,
    Medium = 1,
    High = 2,
}

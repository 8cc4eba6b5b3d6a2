namespace Panekit.Models;

public sealed partial class PanekitItemData
{
    /// <summary>Owned first and Locked last, then fewer ads to watch, then by id (ordinal); a missing record sorts first.</summary>
    public sealed class DefaultComparer : IComparer<PanekitItemData?>
    {
        public int Compare(PanekitItemData? x, PanekitItemData? y)
        {
            if (ReferenceEquals(x, y)) return 0;
            if (x is null) return -1;
            if (y is null) return 1;
            var byStatus = x.CurrentStatus.CompareTo(y.CurrentStatus);
            if (byStatus != 0) return byStatus;
            var byAds = x.RemainingAdsProgress.CompareTo(y.RemainingAdsProgress);
            return byAds != 0 ? byAds : string.CompareOrdinal(x.Id, y.Id);
        }
    }
}

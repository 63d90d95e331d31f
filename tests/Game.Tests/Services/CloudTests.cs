/*
 * Writes, reads and removes cloud saves through the platform manager and checks what the player is
 * told at the next synchronisation. Calls made before the service is ready come back empty or
 * false, and a write that was lost must turn the following notice into a failure. PlatformRig
 * supplies the manager, runs time and counts log lines.
 */
using LetterTown.Game;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Services;

public sealed class CloudTests : IDisposable
{
    private const string Success = "saveSuccess";
    private const string Fail = "saveFail";
    private readonly PlatformRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Counts over the whole test, not since the last synchronisation, so (1, 2) means one success
    /// and two failures so far.
    /// </summary>
    private (int success, int fail) Notices() =>
        (_rig.Count("cloud save notice: NOT FOUND : " + Success), _rig.Count("cloud save notice: NOT FOUND : " + Fail));

    [Fact]
    public void BeforeInitialisationReadsAreEmptyWritesReportDroppedAndNoSuccessIsShown()
    {
        var mgr = _rig.Mgr;
        Assert.Null(mgr.ReadStringFromCloud(CLOUD_DATA.USER));
        Assert.False(mgr.SaveStringToCloud(CLOUD_DATA.USER, "save"));
        Assert.False(mgr.RemoveKeyFromCloud(CLOUD_DATA.USER));
        mgr.SynchroniseDataWithCloud();
        _rig.Run(1);
        Assert.Equal((0, 1), Notices());
        Assert.Equal(1, _rig.Count("Successfully store in-memory keys and values."));

        // The calls refused above work now: the service became ready during the second that was
        // just run.
        Assert.True(mgr.SaveStringToCloud(CLOUD_DATA.USER_ENG, "english save"));
        Assert.Equal("english save", mgr.ReadStringFromCloud(CLOUD_DATA.USER_ENG));
        Assert.Null(mgr.ReadStringFromCloud(CLOUD_DATA.USER));
        mgr.SynchroniseDataWithCloud();
        _rig.Run(1);
        Assert.Equal((1, 1), Notices());
        Assert.True(File.Exists(Path.Combine(_rig.Host.DataFolder, "data", CloudStore.FolderName, "USER_ENG")));
        Assert.True(mgr.RemoveKeyFromCloud(CLOUD_DATA.USER_ENG));
        Assert.Null(mgr.ReadStringFromCloud(CLOUD_DATA.USER_ENG));
    }

    [Fact]
    public void AWriteThatFailsIsReportedAndTheNextSynchronisationShowsTheFailure()
    {
        var mgr = _rig.Mgr;
        mgr.InitCloudSevice();
        _rig.Run(1);
        Assert.True(mgr.SaveStringToCloud(CLOUD_DATA.USER, "old"));

        mgr.Cloud.Options.FailWrite = true;
        Assert.False(mgr.SaveStringToCloud(CLOUD_DATA.USER, "new"));
        mgr.SynchroniseDataWithCloud();
        _rig.Run(1);
        Assert.Equal((0, 1), Notices());
        // A failed write leaves the earlier value readable.
        Assert.Equal("old", mgr.ReadStringFromCloud(CLOUD_DATA.USER));

        mgr.Cloud.Options.FailWrite = false;
        Assert.True(mgr.SaveStringToCloud(CLOUD_DATA.USER, "new"));
        mgr.SynchroniseDataWithCloud();
        _rig.Run(1);
        Assert.Equal((1, 1), Notices());

        // Here the write itself succeeds and only the synchronisation fails, which must still
        // count as a failure for the player.
        mgr.Cloud.Options.FailSynchronize = true;
        Assert.True(mgr.SaveStringToCloud(CLOUD_DATA.USER, "newer"));
        mgr.SynchroniseDataWithCloud();
        _rig.Run(1);
        Assert.Equal((1, 2), Notices());
    }
}

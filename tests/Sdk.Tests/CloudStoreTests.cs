/*
 * Checks a key-value store that keeps its values as files in a folder and reports its work through
 * events. Each test has its own runtime and temporary folder, and time passes only when the
 * runtime is run, so a test can look at the state before an answer arrives. NewStore writes the
 * events as text into one shared list, which lets order and count be compared at once. A second
 * store on the same folder plays the next run of the game and shows what really reached the disk.
 */
using LetterTown.Engine;
using LetterTown.Sdk.Tests.Support;

namespace LetterTown.Sdk.Tests;

public class CloudStoreTests : IDisposable
{
    private readonly Runtime _rt = new();
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by all stores a test creates, so it is cleared between phases.
    /// </summary>
    private readonly List<string> _events = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The handlers are attached before Initialize, so no event is missed. With initialize set to
    /// false the store stays closed: reads give null and writes return false.
    /// </summary>
    private CloudStore NewStore(CloudStoreOptions? options = null, bool initialize = true)
    {
        var store = new CloudStore(_folder.Path, options, _rt);
        store.Initialized += ok => _events.Add("initialized " + ok);
        store.Synchronized += ok => _events.Add("synchronized " + ok);
        store.ChangedExternally += c => _events.Add($"changed {c.Reason} {string.Join(",", c.Keys)}");
        if (initialize)
        {
            store.Initialize();
            _rt.Run(0.5);
        }
        return store;
    }

    [Theory]
    [InlineData("../x", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData(".hidden", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("키", false)]
    [InlineData("a b", false)]
    [InlineData("USER", true)]
    [InlineData("USER_ENG", true)]
    [InlineData("save-2.v1", true)]
    public void KeyNamesCannotLeaveTheFolder(string key, bool valid)
    {
        Assert.Equal(valid, CloudKey.IsValid(key));
        var store = NewStore();
        if (valid) Assert.True(store.SetString(key, "v"));
        else
        {
            Assert.Throws<ArgumentException>(() => store.SetString(key, "v"));
            Assert.Throws<ArgumentException>(() => store.GetString(key));
            Assert.Throws<ArgumentException>(() => store.Remove(key));
        }
        // Searches the whole temporary folder, so a file written beside the store's own folder
        // would be counted too. Folders are left out by File.Exists.
        Assert.Equal(valid ? 1 : 0, Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories).Count(f => File.Exists(f)));
    }

    [Fact]
    public void InitialisingTwiceWhilePendingRaisesOneEventAndValuesPersistAcrossRuns()
    {
        var store = NewStore(initialize: false);
        Assert.Null(store.GetString("USER"));
        Assert.False(store.SetString("USER", "dropped"));
        store.Initialize();
        store.Initialize();
        // Nothing may be raised inside the call; the event needs the runtime to run, and two
        // pending calls share it.
        Assert.Empty(_events);
        _rt.Run(1);
        Assert.Equal(new[] { "initialized True" }, _events);

        Assert.True(store.SetString("USER", "save 한글 \"quoted\"\n"));
        Assert.True(store.SetString("USER_ENG", "eng"));
        Assert.True(store.Remove("USER_ENG"));
        // Removing a key that was never set counts as success.
        Assert.True(store.Remove("NEVER_SET"));

        var again = NewStore();
        Assert.Equal("save 한글 \"quoted\"\n", again.GetString("USER"));
        Assert.Null(again.GetString("USER_ENG"));
    }

    [Fact]
    public void ASetReportsFalseWhenTheWriteFailsAndKeepsTheOldValue()
    {
        var options = new CloudStoreOptions();
        var store = NewStore(options);
        Assert.True(store.SetString("USER", "old"));

        // The store looks at its options on each write, so the failure can be switched on and off
        // after it was created.
        options.FailWrite = true;
        Assert.False(store.SetString("USER", "injected"));
        Assert.False(store.Remove("USER"));
        options.FailWrite = false;

        // A folder with the name of the key makes the real file write fail, with no injected
        // failure involved.
        Directory.CreateDirectory(_folder.File(CloudStore.FolderName, "USER_ENG"));
        Assert.False(store.SetString("USER_ENG", "blocked by a folder"));
        Assert.Null(store.GetString("USER_ENG"));
        Assert.Equal("old", store.GetString("USER"));
        Assert.Equal("old", NewStore().GetString("USER"));
    }

    /// <summary>
    /// The store's own writes are not reported as outside changes, as the first synchronise shows.
    /// The later one covers an added, a deleted and a changed key, listed in alphabetical order.
    /// </summary>
    [Fact]
    public void SynchronisingReportsKeysChangedOutsideBeforeTheSynchronisedEvent()
    {
        var store = NewStore();
        Assert.True(store.SetString("USER", "mine"));
        Assert.True(store.SetString("OLD", "gone soon"));
        _events.Clear();

        store.Synchronize();
        _rt.Run(0.5);
        Assert.Equal(new[] { "synchronized True" }, _events);

        _events.Clear();
        File.WriteAllText(_folder.File(CloudStore.FolderName, "USER"), "from another device, longer");
        File.WriteAllText(_folder.File(CloudStore.FolderName, "NEW"), "new");
        File.Delete(_folder.File(CloudStore.FolderName, "OLD"));
        // Outside changes stay unseen until a synchronise has run.
        Assert.Equal("mine", store.GetString("USER"));
        store.Synchronize();
        // A second request while one is pending adds no events of its own.
        store.Synchronize();
        _rt.Run(0.5);
        Assert.Equal(new[] { "changed ServerChange NEW,OLD,USER", "synchronized True" }, _events);
        Assert.Equal("from another device, longer", store.GetString("USER"));
        Assert.Equal("new", store.GetString("NEW"));
        Assert.Null(store.GetString("OLD"));
    }

    [Fact]
    public void FailuresAndHangsEndInAFalseEvent()
    {
        var store = NewStore(new CloudStoreOptions { FailInitialize = true });
        Assert.Equal(new[] { "initialized False" }, _events);
        Assert.False(store.IsInitialized);

        _events.Clear();
        // With a timeout of 2 seconds nothing has arrived after 1.5, and the false event is there
        // after 2.5.
        var options = new CloudStoreOptions { Hang = true, Timeout = 2 };
        store = NewStore(options, initialize: false);
        store.Initialize();
        _rt.Run(1.5);
        Assert.Empty(_events);
        _rt.Run(1);
        Assert.Equal(new[] { "initialized False" }, _events);

        _events.Clear();
        store = NewStore(new CloudStoreOptions { FailSynchronize = true });
        store.Synchronize();
        _rt.Run(0.5);
        Assert.Equal(new[] { "initialized True", "synchronized False" }, _events);
    }
}

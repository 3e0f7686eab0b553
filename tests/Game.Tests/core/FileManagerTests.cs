/*
 * Checks path handling, reading, replacing and deleting files in a temporary folder, including the
 * failures. Failed operations are caught through the static s_delegateOnOperateFileFail hook,
 * which the constructor points at _reports, so a test can count them and inspect their errors.
 * Writes are disturbed or observed through s_writeStreamFilter, which receives each try's stream
 * and returns the one to write to. Several tests also list the folder afterwards, because a failed
 * or finished write must leave no extra file behind.
 */
namespace Quorvane.Tests;

public sealed class FileManagerTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly TemporaryFolder _folder = new();
    private readonly List<(string Path, string Info, CFileManager.enFileOperation Kind, Exception? Error)> _reports =
        [];

    /// <summary>
    /// Field initialisers run before this body, so the game is already running when the hook is
    /// set.
    /// </summary>
    public FileManagerTests() =>
        CFileManager.s_delegateOnOperateFileFail = (path, info, kind, error) => _reports.Add((path, info, kind, error));

    public void Dispose()
    {
        _folder.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// A slash or dot at index 0 does not split, so "/abc" and ".hidden" stay whole. A final dot is
    /// dropped from the stem, yet the extension is empty and not ".".
    /// </summary>
    [Theory]
    [InlineData("Form/Canvas_LoadingForm", "Canvas_LoadingForm", "Form/Canvas_LoadingForm", "")]
    [InlineData("/abc", "/abc", "/abc", "")]
    [InlineData("a/b.png", "b.png", "a/b", ".png")]
    [InlineData(".hidden", ".hidden", ".hidden", "")]
    [InlineData("a.", "a.", "a", "")]
    [InlineData("", "", "", "")]
    public void NamesAndExtensionsSplitAtTheLastSeparator(string path, string name, string stem, string extension) =>
        Assert.Equal(
            (name, stem, extension),
            (CFileManager.GetFullName(path), CFileManager.EraseExtension(path), CFileManager.GetExtension(path)));

    [Fact]
    public void PathsJoinWithOneSlashAndResolveDots()
    {
        Assert.Equal("a/b", CFileManager.CombinePath("a", "/b"));
        Assert.Equal("a/b", CFileManager.CombinePath("a/", "b"));
        Assert.Equal("b", CFileManager.CombinePath("", "b"));
        // A single part gains a trailing slash, unlike several parts, which end without one.
        Assert.Equal("x/", CFileManager.CombinePaths("x"));
        Assert.Equal("a/b/c", CFileManager.CombinePaths("a", "b/", "/c"));
        Assert.Equal("", CFileManager.CombinePaths());
        // Backslashes become slashes, ".." removes b and "." vanishes, which leaves a/c/d. A ".."
        // with nothing before it to remove is kept, as the next two cases show.
        Assert.Equal("a/c/d", CFileManager.RelativeToAbsolutePath(@"a\b\..\c\.\d"));
        Assert.Equal("../x", CFileManager.RelativeToAbsolutePath("../x"));
        Assert.Equal("../../x", CFileManager.RelativeToAbsolutePath("../../x"));
        Assert.Equal("/a", CFileManager.RelativeToAbsolutePath("/a/b/.."));
        Assert.Equal("UI/a.png", CFileManager.GetFullPathInResources(@"C:\P\Assets\Resources\UI\a.png"));
        // Without a Resources folder in the path the result is empty, not the path unchanged.
        Assert.Equal("", CFileManager.GetFullPathInResources("C:/P/UI/a.png"));
        Assert.Equal("file://" + Application.PersistentDataPath + "/x", CFileManager.GetCachePathWithHeader("x"));
        Assert.Equal(Application.PersistentDataPath + "/Resources", CFileManager.GetIFSExtractPath());
    }

    [Fact]
    public void AnEmptyFileFailsThreeReadsAndIsReportedWithoutAnError()
    {
        _folder.Write("empty", []);

        Assert.Null(CFileManager.ReadFile(_folder.Combine("empty")));
        // The overload with a buffer signals failure by returning 0 bytes, the other by returning
        // null.
        Assert.Equal(0u, CFileManager.ReadFile(_folder.Combine("empty"), new byte[4], 4));

        var expected = (_folder.Combine("empty"), "File.ReadAllBytes() Exception, TryCount = 3",
            CFileManager.enFileOperation.ReadFile, (Exception?)null);
        Assert.All(_reports, report => Assert.Equal(expected, report));
        // Each of the two reads reports once, after its third try. The count is needed because
        // Assert.All also passes on an empty list.
        Assert.Equal(2, _reports.Count);
        Assert.Throws<IOException>(() => CFileManager.GetFileMd5(_folder.Combine("empty")));
    }

    [Fact]
    public void AFileLongerThanTheBufferFailsLikeAnUnreadableOne()
    {
        _folder.Write("long", [1, 2, 3, 4, 5]);
        byte[] buffer = new byte[8];

        // A length of 0 does not mean "read nothing": all five bytes arrive in the larger buffer.
        Assert.Equal(5u, CFileManager.ReadFile(_folder.Combine("long"), buffer, 0));
        Assert.Equal(0u, CFileManager.ReadFile(_folder.Combine("long"), new byte[4], 4));

        // Only the read into four bytes is reported. The looser type match also accepts exceptions
        // derived from ArgumentException.
        Assert.IsType<ArgumentException>(Assert.Single(_reports).Error, exactMatch: false);
        Assert.Equal(5, CFileManager.GetFileLength(_folder.Combine("long")));
        Assert.Equal(CFileManager.GetMd5([1, 2, 3, 4, 5]), CFileManager.GetFileMd5(_folder.Combine("long")));
        // A missing file gives an empty hash, whereas an existing empty one throws.
        Assert.Equal("", CFileManager.GetFileMd5(_folder.Combine("none")));
    }

    [Fact]
    public void AWriteIntoAMissingFolderFailsThreeTimesAndLeavesNoFile()
    {
        string path = _folder.Combine("missing/a.bin");

        Assert.False(CFileManager.WriteFile(path, [1, 2, 3]));

        // Three failed tries make one report, not three.
        var report = Assert.Single(_reports);
        Assert.Equal((path, "File.WriteAllBytes() Exception, TryCount = 3"), (report.Path, report.Info));
        Assert.IsType<DirectoryNotFoundException>(report.Error);
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(1, true)]
    public void AStreamThatFailsMidWriteNeverCostsTheOldContent(int failingTries, bool written)
    {
        string path = _folder.Combine("save.bin");
        _folder.Write("save.bin", [7, 7, 7]);
        int tries = 0;
        // The filter runs once per try, so tries counts the attempts. With one failing try the
        // second succeeds and the count ends at 2; with three, every try breaks after two bytes
        // and the write gives up at 3.
        CFileManager.s_writeStreamFilter = stream => ++tries <= failingTries ? new FailingStream(stream, 2) : stream;

        // Offset 1 and length 4 select 2, 3, 4, 5 out of the six bytes.
        bool result = CFileManager.WriteFile(path, [1, 2, 3, 4, 5, 6], 1, 4);

        Assert.Equal(written, result);
        Assert.Equal(written ? [2, 3, 4, 5] : new byte[] { 7, 7, 7 }, File.ReadAllBytes(path));
        Assert.Equal(written ? 2 : 3, tries);
        // The partly written data must not survive in a second file next to the target.
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
        Assert.Equal(written ? 0 : 1, _reports.Count);
        if (!written)
        {
            var report = Assert.Single(_reports);
            Assert.Equal("FileStream.Write() Exception, TryCount = 3", report.Info);
            Assert.IsType<IOException>(report.Error);
        }
    }

    // The file is replaced whole: readers see the old content until the new is complete, and no other user can read
    // the player's files.
    [Fact]
    public void ARewrittenFileIsTheOwnersAloneAndReadersSeeTheOldContentUntilTheNewIsWhole()
    {
        string path = _folder.Combine("a.bin");
        File.WriteAllBytes(path, [7, 7, 7]);
        byte[]? seenMidWrite = null;
        CFileManager.s_writeStreamFilter = stream =>
        {
            // Reads the target while the new stream is already open, which is when a write made in
            // place would have emptied it.
            seenMidWrite = File.ReadAllBytes(path);
            return stream;
        };

        Assert.True(CFileManager.WriteFile(path, [1, 2, 3, 4], 1, 2));
        Assert.Equal([7, 7, 7], seenMidWrite);
        Assert.Equal([2, 3], File.ReadAllBytes(path));
        Assert.True(Utility.WriteFile(_folder.Combine("b.bin"), [5]));
        // File.GetUnixFileMode is not supported on Windows, so the permissions are compared only
        // elsewhere.
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            // Expecting exactly two entries also shows that neither write left another file.
            Assert.Equal([ownerOnly, ownerOnly], Directory.GetFiles(_folder.Path).Select(File.GetUnixFileMode));
        }
    }

    [Fact]
    public void ADestinationThatCannotBeReplacedKeepsWhatItHeld()
    {
        // The target is a folder with content, so a file cannot take its place; the write has to
        // fail without harming what is inside.
        _folder.Write("slot/inner.txt", "kept");

        Assert.False(CFileManager.WriteFile(_folder.Combine("slot"), [1]));

        Assert.Equal(CFileManager.enFileOperation.WriteFile, Assert.Single(_reports).Kind);
        Assert.Equal("kept", File.ReadAllText(_folder.Combine("slot/inner.txt")));
        Assert.Equal([_folder.Combine("slot")], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void DirectoriesAndFilesAreMadeAndRemovedWithTheirContent()
    {
        string tree = _folder.Combine("a/b/c");
        Assert.True(CFileManager.CreateDirectory(tree));
        Assert.True(CFileManager.WriteFile(tree + "/x.txt", [1]));
        CFileManager.CopyFile(tree + "/x.txt", tree + "/y.log");
        _folder.Write("a/b/d/z.txt", "z");

        // The list of endings limits what is deleted: x.txt goes and y.log stays.
        Assert.True(CFileManager.ClearDirectory(tree, [".txt"], null));
        Assert.Equal([tree + "/y.log"], Directory.GetFiles(tree));
        Assert.True(CFileManager.ClearDirectory(_folder.Combine("a/b"), null, ["/d"]));
        Assert.False(Directory.Exists(_folder.Combine("a/b/d")));
        // Deleting a file that is already gone counts as success, so the second call returns true
        // as well.
        Assert.True(CFileManager.DeleteFile(tree + "/y.log") && CFileManager.DeleteFile(tree + "/y.log"));
        Assert.True(CFileManager.DeleteDirectory(_folder.Combine("a")) && !Directory.Exists(_folder.Combine("a")));
        // Clearing a missing folder returns false but is not reported, as the empty list below
        // confirms.
        Assert.False(CFileManager.ClearDirectory(_folder.Combine("none")));
        Assert.Empty(_reports);
    }

    [Fact]
    public void TheSharedBufferOnlyRecordsItsUse()
    {
        byte[] buffer = CFileManager.LockFileBuffer();
        Assert.Equal((int)CFileManager.c_fileBufferSize, buffer.Length);
        // Locking does not keep a second caller out: it gets the same array, so callers must not
        // rely on having it to themselves.
        Assert.Same(buffer, CFileManager.LockFileBuffer());
        CFileManager.UnLockFileBuffer();
        // Two locks and one unlock leave it unlocked, so the state is a flag and not a count.
        Assert.False(CFileManager.IsFileBufferLocked);
    }

    /// <summary>Passes the first bytes through and then fails as a full disk would.</summary>
    private sealed class FailingStream(Stream inner, int allowed) : Stream
    {
        /// <summary>
        /// Closing this wrapper does not close inner, since Dispose is not overridden; whoever
        /// opened inner has to close it.
        /// </summary>
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        /// <summary>
        /// Lets at most allowed bytes through and then throws on every call, even if count would
        /// have fitted, so a failing try leaves real partial data behind.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            inner.Write(buffer, offset, Math.Min(count, allowed));
            throw new IOException("No space left on device.");
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}

/*
 * Checks how PreferenceStore keeps integers in a JSON file, and how it recovers when that file is
 * missing, damaged or not a file at all. Most tests write through one store and read through a
 * newly opened one, so they see what reached the disk and not what is in memory. A store that
 * cannot be read is moved aside under a ".damaged-" name, reported in one log line and replaced by
 * an empty store, unless a newer temporary file holds a complete write. Folder and log are new for
 * each case, so exact counts of files and log lines hold.
 */
using System.Diagnostics;
using System.Text.Json;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Engine.Tests.Persistence;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    private string StoreFile => folder.File(DataFolder.StoreFileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_store_reads_what_the_first_flushed()
    {
        // Covers keys that differ only in case, an empty key, characters that JSON must escape,
        // and both ends of the int range.
        var keys = new Dictionary<string, int>
        {
            ["Dice"] = 1,
            ["DICE"] = 0,
            ["DICE_ITEMslot"] = 2,
            ["ドミノ"] = 1,
            ["quote \" and \\ backslash"] = -7,
            [""] = int.MaxValue,
            ["line\nbreak"] = int.MinValue,
        };
        var first = PreferenceStore.Open(StoreFile, log);
        foreach (var (key, value) in keys)
        {
            first.SetInt(key, value);
        }

        first.Save();
        var second = PreferenceStore.Open(StoreFile, log);

        // The default 99 is none of the stored values, so a lost key cannot pass for a stored one.
        Assert.All(keys, kv => Assert.Equal(kv.Value, second.GetInt(kv.Key, defaultValue: 99)));
        Assert.False(second.HasKey("dice"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_is_an_indented_object_with_keys_in_ordinal_order_and_readable_text()
    {
        var store = PreferenceStore.Open(StoreFile, log);
        store.SetInt("b", 2);
        store.SetInt("B", 1);
        store.SetInt("鍵", 3);
        store.SetInt("a", 0);
        store.Save();

        var text = File.ReadAllText(StoreFile);
        var names = JsonDocument.Parse(text).RootElement.EnumerateObject().Select(p => p.Name);
        // Ordinal order goes by character code, so capital B (66) comes before a (97) and the
        // kanji comes last; a cultural sort would put a first.
        Assert.Equal(["B", "a", "b", "鍵"], names);
        Assert.Contains("\n  \"鍵\": 3", text);
        // The store is the sole file left, so a finished save leaves no temporary file behind.
        Assert.Equal([StoreFile], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_nothing_is_written_before_a_save()
    {
        var store = PreferenceStore.Open(StoreFile, log);
        store.SetInt("begin", 1);

        // A second store reads the disk, where nothing has been saved yet, so it gives the default
        // 0 and not the 1 held in memory.
        Assert.Equal(0, PreferenceStore.Open(StoreFile, log).GetInt("begin"));
        Assert.False(File.Exists(StoreFile));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Deleting_keys_is_persisted_by_the_next_save()
    {
        var store = PreferenceStore.Open(StoreFile, log);
        store.SetInt("DICE_ITEM", 1);
        store.SetInt("DICE_ITEMslot", 1);
        store.SetInt("begin", 1);
        store.Save();

        store.DeleteKey("DICE_ITEMslot");
        store.Save();
        // Opened between the two saves, this store keeps what it read then. That is why it still
        // has DICE_ITEM at the end, after the file has been emptied.
        var afterDeleteKey = PreferenceStore.Open(StoreFile, log);
        store.DeleteAll();
        store.Save();
        var afterDeleteAll = PreferenceStore.Open(StoreFile, log);

        Assert.False(afterDeleteKey.HasKey("DICE_ITEMslot"));
        Assert.Equal(1, afterDeleteKey.GetInt("DICE_ITEM"));
        Assert.False(afterDeleteAll.HasKey("DICE_ITEM"));
        Assert.False(afterDeleteAll.HasKey("begin"));
    }

    /// <summary>
    /// Valid JSON is damaged too if it is not one flat object of unique int values. The string "1"
    /// is not converted, 4294967296 (2 to the power 32) does not fit an int, and a repeated key is
    /// refused rather than settled by picking one value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"DICE_ITEM\": 1")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"DICE_ITEM\": \"1\"}")]
    [InlineData("{\"DICE_ITEM\": 1.5}")]
    [InlineData("{\"DICE_ITEM\": 4294967296}")]
    [InlineData("{\"DICE_ITEM\": 1, \"DICE_ITEM\": 0}")]
    [InlineData("{\"DICE_ITEM\": {\"begin\": 1}}")]
    [InlineData("{\"DICE_ITEM\": 1} {\"begin\": 1}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_kept_aside_with_one_log_line_and_the_store_starts_empty(string damaged)
    {
        File.WriteAllText(StoreFile, damaged);

        var store = PreferenceStore.Open(StoreFile, log);

        var aside = Assert.Single(Directory.GetFiles(folder.Path, DataFolder.StoreFileName + ".damaged-*"));
        // The name ends in a compact UTC time, eight digits for the date and six for the time of
        // day.
        Assert.Matches(@"\.damaged-\d{8}T\d{6}Z$", aside);
        Assert.Equal(damaged, File.ReadAllText(aside));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(StoreFile, line.Text);
        Assert.Contains(aside, line.Text);
        // Several of the damaged texts contain a readable DICE_ITEM, yet no part of a refused file
        // may be taken over.
        Assert.False(store.HasKey("DICE_ITEM"));

        store.SetInt("begin", 1);
        store.Save();
        Assert.Equal(1, PreferenceStore.Open(StoreFile, log).GetInt("begin"));
        // Checked again after a save, since saving must replace the store alone and leave the kept
        // copy untouched.
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void A_key_that_is_not_utf8_is_a_damaged_file()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue one. The bytes are
        // written raw, because a string would be encoded into valid UTF-8.
        byte[] damaged = [.. "{\""u8, 0xC3, 0x28, .. "\": 1}"u8];
        File.WriteAllBytes(StoreFile, damaged);

        var store = PreferenceStore.Open(StoreFile, log);

        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, DataFolder.StoreFileName + ".damaged-*"))));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).Level);
        Assert.Equal(0, store.GetInt("begin"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_kept_aside()
    {
        File.WriteAllText(StoreFile, "first");
        PreferenceStore.Open(StoreFile, log);
        File.WriteAllText(StoreFile, "second");
        // The time in the name has a resolution of one second and both files may be set aside
        // within it, so the second must get a free name and not overwrite the first.
        PreferenceStore.Open(StoreFile, log);

        var kept = Directory.GetFiles(folder.Path, DataFolder.StoreFileName + ".damaged-*").Select(File.ReadAllText);
        // Sorted because Directory.GetFiles promises no order.
        Assert.Equal(["first", "second"], kept.Order());
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_once_per_run_and_the_game_goes_on()
    {
        // The folder "gone" does not exist, so each of the three saves fails; the single log line
        // covers opening and saving together.
        var store = PreferenceStore.Open(folder.File("gone/prefs.json"), log);
        store.SetInt("begin", 1);

        store.Save();
        store.SetInt("DICE_ITEM", 1);
        store.Save();
        store.Save();

        Assert.Equal(1, store.GetInt("begin"));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void A_directory_at_the_store_path_is_set_aside_and_progress_is_saved_again()
    {
        // Creates a directory where the store file belongs, with a child inside, so setting it
        // aside must move a directory that is not empty.
        Directory.CreateDirectory(Path.Combine(StoreFile, "inside"));

        var store = PreferenceStore.Open(StoreFile, log);
        store.SetInt("begin", 1);
        store.Save();

        var aside = Assert.Single(Directory.GetDirectories(folder.Path, DataFolder.StoreFileName + ".damaged-*"));
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        Assert.Contains("directory", Assert.Single(log.Lines).Text);
        Assert.Equal(1, PreferenceStore.Open(StoreFile, log).GetInt("begin"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".tmp")]
    public void A_FIFO_at_the_store_path_or_its_temporary_path_blocks_nothing_and_progress_is_saved_again(string suffix)
    {
        // Opening a FIFO to read normally waits until something opens it to write, so a store that
        // simply opened this path would hang the test. The mkfifo command has to exist on the
        // machine.
        Process.Start("mkfifo", [StoreFile + suffix]).WaitForExit();

        var store = PreferenceStore.Open(StoreFile, log);
        store.SetInt("begin", 1);
        store.Save();

        Assert.Equal(1, PreferenceStore.Open(StoreFile, log).GetInt("begin"));
        // A FIFO at the store path is set aside like a damaged file; one at the temporary path
        // leaves no such copy.
        Assert.Equal(suffix == "", Directory.GetFileSystemEntries(folder.Path, DataFolder.StoreFileName + ".damaged-*").Length == 1);
    }

    /// <summary>
    /// A missing store falls back on the temporary file. A damaged one does so only if the
    /// temporary file is newer; an older one is ignored and the store starts empty.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("{\"DICE_ITEM\": 1", true)]
    [InlineData("{\"DICE_ITEM\": 1", false)]
    public void A_temporary_file_newer_than_a_missing_or_damaged_store_is_its_last_complete_write(string? damaged, bool tempIsNewer)
    {
        var temp = StoreFile + ".tmp";
        File.WriteAllText(temp, """{ "begin": 1, "DICE_ITEM": 1 }""");
        if (damaged != null)
        {
            File.WriteAllText(StoreFile, damaged);
            // The times are set five seconds apart by hand, so the result does not hang on how
            // fast the two writes followed each other or how finely the file system keeps time.
            File.SetLastWriteTimeUtc(StoreFile, File.GetLastWriteTimeUtc(temp).AddSeconds(tempIsNewer ? -5 : 5));
        }

        var store = PreferenceStore.Open(StoreFile, log);

        Assert.Equal(tempIsNewer ? 1 : 0, store.GetInt("DICE_ITEM"));
        Assert.Equal(damaged != null, Directory.GetFiles(folder.Path, DataFolder.StoreFileName + ".damaged-*").Length == 1);
        store.Save();
        // After a save, the recovered value must be in the store itself, and an ignored temporary
        // file must not come back at the next opening.
        Assert.Equal(tempIsNewer ? 1 : 0, PreferenceStore.Open(StoreFile, log).GetInt("DICE_ITEM"));
    }
}

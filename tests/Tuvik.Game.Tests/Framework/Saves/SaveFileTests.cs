/*
 * Checks the save file from its bytes up to the slots that the game reads from it. A file is an
 * outer record with one string: sixteen characters of prefix, then Base64 text of an inner stream
 * that holds the settings and slots. The tests put such a file into a temporary folder or a
 * MemoryStorage, start a game on it with Launch, and read the result through PlayerSettingsData
 * and Current.Slots. Launching again on the same storage stands for a restart, so whatever is to
 * be read has to be stored before that call. The helpers at the end take streams apart, damage
 * them and compare them.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using Tuvik.Game.Framework.Saves.Format;

namespace Tuvik.Game.Tests.Framework.Saves;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>Written by the base class library's own serializer, under another library name and another prefix.</summary>
    private static readonly byte[] Foreign = ReadResource("ForeignGameSave.dat");

    /// <summary>
    /// The test framework makes a new instance for each test, so no test sees another's files, and
    /// Dispose removes the folder with whatever is left in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tuvik").FullName;

    private string SavePath => Path.Combine(folder, "GameSave.dat");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Reads_and_migrates_a_file_that_another_serializer_wrote()
    {
        File.WriteAllBytes(SavePath, Foreign);
        Launch(new FolderStorage(folder));
        Current.Slots.LoadSavedData(2, clear: false);

        var save = Current.Save;
        Assert.Equal((0.25f, 1), (PlayerSettingsData.GetFloat("Music_Volume"), PlayerSettingsData.GetInt("Vibrate")));
        Assert.Equal("German (Germany)", PlayerSettingsData.GetString("Language"));
        Assert.Equal(("Zoë", 83.5f, 1234, 3), (save.playerName, save.timePlayed, save.totalCrystals, save.maxItemSlots));
        Assert.Equal((God.Tuviks.FireTuvik, Regions.TEMP), (save.activeTuvik, save.currentRegion));
        Assert.Equal([ItemType.Magnet, ItemType.OldClock], save.equipedItems);
        Assert.Equal((true, 105), (save.alfredoItemsBool[ItemType.Magnet], save.alfredoItemsData[ItemType.Magnet].price));
        Assert.Equal("Fire:True,Leaf:False,Eletric:False,Rock:False,MiniBoss:False,MiniBoss2:False", save.savedBossBool);
        Assert.StartsWith("0:False,1:False,2:False,3:False,11:False,4:False,5:True", save.alfredoItemsSaveString);
        Assert.Equal(new LevelSequenceItem("b", "a", "", 1, Regions.TEMP), save.levelSequenceItems[^1]);
        Assert.Equal([true, false], save.playedBossRooms["temp_Boss"].openedPinata);
        // The file itself uses the key "temp_boss", as the next test shows by decoding without a
        // launch. After loading, the room is found as "temp_Boss" and the former spelling is gone
        // from both texts.
        Assert.DoesNotContain("temp_boss", save.playedBossString + save.TEMPMapSave);
        Assert.Equal((2, 0), (Current.Slots.GetRegionCoinsData(Regions.TEMP), Current.Slots.GetRegionCoinsData(Regions.AP)));
        Assert.Empty(Current.Slots.UntoldRepairedSlots());
    }

    [Fact]
    public void Writes_the_same_records_as_that_serializer()
    {
        var ours = SaveFile.Encode(SaveFile.Decode(Foreign));

        // The prefix differs from the one in the foreign file, so only the inner streams are
        // compared below.
        Assert.StartsWith("trobelvinzakepoh", OuterText(ours));
        Assert.Equal(Outline(InnerStream(Foreign)), Outline(InnerStream(ours)));
        Assert.Equal(Contents(InnerStream(Foreign)), Contents(InnerStream(ours)));
        var again = (GameSaveData)SaveFile.Decode(ours).data[^1].value!;
        // The field and the table entry have to be one object after decoding, not two equal ones,
        // or a change to one would no longer show in the other.
        Assert.Same(again.tdm_to_flinBoss, again.playedBossRooms["temp_boss"]);
    }

    [Fact]
    public void A_damaged_file_either_loads_or_is_kept_aside()
    {
        // The fixed seed gives the same 300 damaged files on each run. Of every ten, one is cut
        // short, one has a bit flipped in the outer file and eight have a bit flipped in the inner
        // stream.
        var random = new Random(1);
        var inner = InnerStream(Foreign);
        var loaded = 0;
        for (var i = 0; i < 300; i++)
        {
            // Most damage goes to the inner stream, where it gets past the Base64 text.
            var damaged = (i % 10) switch
            {
                0 => Foreign[..random.Next(Foreign.Length)],
                1 => FlipBit(Foreign, random),
                _ => Wrap(FlipBit(inner, random)),
            };
            var storage = new MemoryStorage();
            storage.Write("GameSave.dat", damaged);
            Launch(storage);
            // A file that could not be read has been moved to another name by the launch, so its
            // presence under the first name tells the two outcomes apart.
            var readable = storage.Has("GameSave.dat");
            Current.Slots.LoadSavedData(2, clear: false);
            // Damage can get through decoding and only show when values are used, so these reads
            // and the save after them must also run without an exception.
            _ = (Current.Save.MaxLives, Current.Save.TuvikIsUnlocked(God.Tuviks.RockTuvik));
            Current.Slots.GetSceneData("temp_Boss");
            Current.Slots.SaveGame();

            loaded += readable ? 1 : 0;
            // A refused file has to be kept byte for byte, and in both cases the save just made
            // must be readable.
            Assert.True(readable || damaged.SequenceEqual(storage.Read("GameSave.dat.unreadable-1")));
            Assert.NotEmpty(SaveFile.Decode(storage.Read("GameSave.dat")).data);
        }

        // Both outcomes have to occur, each in at least 30 of the 300 runs, or the loop would be
        // testing only one of them.
        Assert.InRange(loaded, 30, 270);
    }

    [Fact]
    public void An_array_that_claims_two_billion_places_is_refused_before_it_is_made()
    {
        var inner = InnerStream(SaveFile.Encode(new PlayerSettingsData { data = [null!] }));
        // The pattern is an array header with rank 1 and length 1, each a four-byte number with
        // its low byte first. One leading byte and the four of the rank come before the length,
        // hence 5.
        var lengthAt = inner.AsSpan().LastIndexOf<byte>([0, 1, 0, 0, 0, 1, 0, 0, 0, 4]) + 5;
        byte[] huge = BitConverter.GetBytes(2_000_000_000), nullRun = [14, .. huge], end = [11];
        huge.CopyTo(inner, lengthAt);

        // The last two bytes, the single null and the end mark, give way to a run of two billion
        // nulls and a new end mark. The count then agrees with the claimed length, so the refusal
        // has to come from the size and not from missing items.
        var refusal = Assert.Throws<InvalidDataException>(() => SaveFile.Decode(Wrap([.. inner[..^2], .. nullRun, .. end])));
        Assert.Contains("too long", refusal.Message);
    }

    [Fact]
    public void A_write_that_fails_or_was_cut_short_leaves_the_last_file()
    {
        File.WriteAllBytes(SavePath, Foreign);
        // A part file left by an interrupted write. It must neither be loaded nor remain after the
        // next save.
        File.WriteAllBytes($"{SavePath}.tmp", Foreign[..100]);
        Launch(new FolderStorage(folder));
        PlayerSettingsData.SetInt("Vibrate", 0);
        PlayerSettingsData.Save();
        Assert.Equal([SavePath], Directory.GetFiles(folder));

        using var log = new LogSpy();
        // A directory in the place of the temporary file makes the write fail before the real file
        // is touched.
        Directory.CreateDirectory($"{SavePath}.tmp");
        PlayerSettingsData.SetInt("Vibrate", 7);
        PlayerSettingsData.Save();
        Assert.Contains(log.Lines, line => line.Contains("could not be written"));

        Launch(new FolderStorage(folder));
        // The value is 0 from the first save, not the 7 that failed. The default of -1 would show
        // up if the entry were missing.
        Assert.Equal((0, "Vibrate"), (PlayerSettingsData.GetInt("Vibrate", -1), PlayerSettingsData.Instance.data[^1].key));
    }

    [Fact]
    public void A_second_copy_on_the_folder_reads_it_but_writes_nothing_and_says_so()
    {
        var first = new FolderStorage(folder);
        // The first storage keeps its claim while the second one asks, which is why the second is
        // refused.
        Assert.True(first.Claim());
        Launch(first);
        Current.Slots.NewGame(1);
        var written = File.ReadAllBytes(SavePath);

        var second = new FolderStorage(folder);
        Assert.False(second.Claim());
        Launch(second);
        // The second copy still sees slot 1, which the first one wrote, so being refused the claim
        // stops writing but not reading.
        Assert.True(PlayerSettingsData.UntoldInUse && Current.Slots.SaveDataFileExist(1));
        Current.Slots.NewGame(2);
        Current.Slots.SaveGame();
        Assert.Equal(written, File.ReadAllBytes(SavePath));
        Assert.True(PlayerSettingsData.TakeUntoldFailure(out var failure));
        Assert.Equal(StorageFailure.InUse, failure);
        // Taking the failure clears it, although two writes were turned away, so the player hears
        // of it once.
        Assert.False(PlayerSettingsData.TakeUntoldFailure(out _));
    }

    [Fact]
    public void A_full_disk_is_told_once_and_leaves_neither_a_part_file_nor_a_changed_save()
    {
        // Only Linux has a device that is always full; the rest of this path is the same everywhere.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        File.WriteAllBytes(SavePath, Foreign);
        Launch(new FolderStorage(folder));
        List<StorageFailure> told = [];
        // The link has to be made anew for each round, because the failed write removes it. The
        // second failure adds nothing to the list, which therefore ends with one entry.
        for (var i = 0; i < 2; i++)
        {
            // Every write into it fails as a full disk does.
            File.CreateSymbolicLink($"{SavePath}.tmp", "/dev/full");
            PlayerSettingsData.SetInt("Vibrate", i);
            PlayerSettingsData.Save();
            Assert.Equal([SavePath], Directory.GetFiles(folder));
            told.AddRange(PlayerSettingsData.TakeUntoldFailure(out var failure) ? [failure] : []);
        }

        Assert.Equal(Foreign, File.ReadAllBytes(SavePath));
        Assert.Equal([StorageFailure.DiskFull], told);
    }

    [Fact]
    public void Slots_stay_apart_across_a_restart()
    {
        var storage = new MemoryStorage();
        Launch(storage);
        // Slot 2 is left out between the two, to show that a gap stays a gap and does not shift
        // slot 3.
        foreach (var slot in (int[])[1, 3])
        {
            // The loaded data is cleared before each new game so that the second slot does not
            // start from the first one's values.
            Current.Slots.ClearLoadedData();
            Current.Slots.NewGame(slot);
            Current.Save.totalCoins = slot * 10;
            Current.Slots.SaveGame();
        }

        Launch(storage);
        Assert.Equal(["VLD_VR2_1", "VLD_VR2_3"], PlayerSettingsData.Instance.data.Select(entry => entry.key));
        Assert.Equal([10, 30], ((int[])[1, 3]).Select(slot => Current.Slots.LoadSaveDataFile(slot).totalCoins));
        Assert.False(Current.Slots.SaveDataFileExist(2));
    }

    [Fact]
    public void Every_stored_number_out_of_range_is_read_within_its_range_and_its_slot_is_named()
    {
        var storage = new MemoryStorage();
        Launch(storage);
        PlayerSettingsData.SetFloat("Music_Volume", 0.25f);
        // One slot gets values far below every range and the other far above. Whole numbers end at
        // the limits of int, while float fields take the value as it is.
        foreach (var (slot, value) in ((int, double)[])[(1, -1e12), (2, 1e12)])
        {
            var record = EveryRecordOnce();
            Array.ForEach([.. Numbers(record)], number => number.Set(value));
            Current.Slots.SaveDataToFile(slot, record);
        }

        // A slot whose values were left alone must not be named among the repaired ones.
        Current.Slots.SaveDataToFile(3, EveryRecordOnce());

        Launch(storage);
        Assert.Equal(0.25f, PlayerSettingsData.GetFloat("Music_Volume"));
        Assert.Equal([1, 2], Current.Slots.UntoldRepairedSlots());
        foreach (var slot in (int[])[1, 2])
        {
            foreach (var (name, get, _, within) in Numbers(Current.Slots.LoadSaveDataFile(slot)))
            {
                // The bounds come from the attribute on each field, so a new number is checked
                // here without a change to this test.
                Assert.True(get() >= within.Min && get() <= within.Max, $"{name} is {get()} in slot {slot}");
            }
        }
    }

    [Fact]
    public void An_unknown_form_region_or_item_leaves_its_own_default_and_the_rest_of_the_file()
    {
        var storage = new MemoryStorage();
        Launch(storage);
        Current.Slots.SaveDataToFile(1, new GameSaveData { totalCoins = 10 });
        Current.Slots.SaveDataToFile(3, new GameSaveData
        {
            totalCoins = 30,
            activeTuvik = (God.Tuviks)42,
            currentRegion = (Regions)77,
            equipedItems = [ItemType.Magnet, (ItemType)99],
        });

        Launch(storage);
        var (first, third) = (Current.Slots.LoadSaveDataFile(1), Current.Slots.LoadSaveDataFile(3));
        Assert.Equal((10, 30), (first.totalCoins, third.totalCoins));
        Assert.Equal([3], Current.Slots.UntoldRepairedSlots());
        Assert.Equal((default, default), (third.activeTuvik, third.currentRegion));
        // An unknown item is dropped from the list, while an unknown form or region falls back to
        // its default.
        Assert.Equal([ItemType.Magnet], third.equipedItems);
        // Telling empties the list, so a slot is not reported a second time.
        Current.Slots.TellRepairedSlots();
        Assert.Empty(Current.Slots.UntoldRepairedSlots());
    }

    /// <summary>A record with one of each kind of record that it can hold.</summary>
    private static GameSaveData EveryRecordOnce() => new()
    {
        tdm_to_flinBoss = new() { levelName = "a" },
        dsi_to_OPousoBoss = new() { levelName = "b" },
        playedArenas = { ["c"] = new() },
        playedBossRooms = { ["d"] = new() },
        levelSequenceItems = [new("e", "f", "", 0, Regions.TDM)],
        nightmareDialogs = [new()],
        tomeDialogs = [new()],
        tomeOnFreeAreaDialogs = [new()],
    };

    /// <summary>Each stored number of a record and of the records within it, with its range, which each must have.</summary>
    private static IEnumerable<(string Name, Func<double> Get, Action<double> Set, WithinAttribute Within)> Numbers(
        object record, Action<object>? putBack = null)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = $"{record.GetType().Name}.{field.Name}";
            var value = field.GetValue(record);
            var type = field.FieldType;
            if (type == typeof(int) || type == typeof(float) || type == typeof(int[]))
            {
                var within = field.GetCustomAttribute<WithinAttribute>();
                // A number without a range fails the test here, so a field added later cannot go
                // unnoticed.
                Assert.True(within is not null, $"{name} has no range");
                if (value is int[] numbers)
                {
                    for (var i = 0; i < numbers.Length; i++)
                    {
                        // The lambdas run after the loop has moved on. Without a copy they would
                        // share the loop variable and index past the end of the array.
                        var at = i;
                        yield return ($"{name}[{at}]", () => numbers[at], number => numbers[at] = ToInt(number), within);
                    }

                    continue;
                }

                yield return (name, () => Convert.ToDouble(field.GetValue(record)), number =>
                {
                    field.SetValue(record, type == typeof(int) ? ToInt(number) : (object)(float)number);
                    // If the record is a struct, SetValue changes only its boxed copy, so the copy
                    // has to be written back to the list that holds it. All numbers of one item
                    // share that box, so earlier changes are kept.
                    putBack?.Invoke(record);
                }, within);
            }
            else if (value is IList list && IsRecord(type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault()))
            {
                for (var i = 0; i < list.Count; i++)
                {
                    var at = i;
                    foreach (var number in Numbers(list[at]!, item => list[at] = item))
                    {
                        yield return number;
                    }
                }
            }
            else if (value is IDictionary table && IsRecord(type.GenericTypeArguments[1]))
            {
                // Table values get no putBack, so they have to be classes, whose changes are seen
                // through the table itself.
                foreach (var number in table.Values.Cast<object>().SelectMany(item => Numbers(item)))
                {
                    yield return number;
                }
            }
            else if (value is not null && IsRecord(type))
            {
                foreach (var number in Numbers(value))
                {
                    yield return number;
                }
            }
        }

        // Only the game's own classes and structs are entered. This keeps the walk out of strings
        // and of lists of enums such as equipedItems.
        static bool IsRecord(Type? type) => type is not null && type.Assembly == typeof(GameSaveData).Assembly && !type.IsEnum;

        // Clamping first keeps the cast in range: 1e12 becomes 2147483647.
        static int ToInt(double number) => (int)Math.Clamp(number, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Starts a game on an empty scene with the given storage as its device. A fresh start makes
    /// the game read the file again instead of using what it has in memory.
    /// </summary>
    private static Playtest Launch(Storage storage)
    {
        Playtest.Content.Add("scenes/Empty.yaml", "objects: []");
        return Playtest.Scene("Empty", configure: options => options with { Device = new Device(storage) });
    }

    private static byte[] ReadResource(string name)
    {
        using var reader = new BinaryReader(typeof(SaveFileTests).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadBytes((int)reader.BaseStream.Length);
    }

    private static byte[] FlipBit(byte[] bytes, Random random)
    {
        // The copy matters because Foreign is shared by all tests and must stay as it was read.
        byte[] flipped = [.. bytes];
        flipped[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return flipped;
    }

    private static string OuterText(byte[] file) =>
        ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(file))).Value;

    /// <summary>
    /// Skips the sixteen characters of prefix, which are not part of the Base64 text.
    /// </summary>
    private static byte[] InnerStream(byte[] file) => Convert.FromBase64String(OuterText(file)[16..]);

    private static byte[] Wrap(byte[] inner)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        // The first 22 bytes are the stream header and the start of the string record, up to the
        // string's length. BinaryWriter writes that length and the text in the form the record
        // needs, and the last byte ends the stream. This lets the inner part have a different
        // size.
        writer.Write(Foreign[..22]);
        writer.Write(new string('x', 16) + Convert.ToBase64String(inner));
        writer.Write(Foreign[^1]);
        return stream.ToArray();
    }

    /// <summary>
    /// Every value of a stream, from its root, with the length of each array and the hash size of each dictionary, whatever
    /// the ids of its records.
    /// </summary>
    private static List<string> Contents(byte[] stream)
    {
        var lines = new List<string>();
        var seen = new HashSet<SerializationRecordId>();
        Walk(NrbfDecoder.Decode(new MemoryStream(stream)), "");
        return lines;

        void Walk(object? value, string path)
        {
            switch (value)
            {
                case PrimitiveTypeRecord primitive:
                    lines.Add($"{path} = {primitive.Value}");
                    break;
                // The guard also marks the record as visited. A record met again falls through to
                // the default case and gives one line, so shared records are not listed twice and
                // a cycle cannot run forever.
                case ClassRecord record when seen.Add(record.Id):
                    lines.Add($"{path}: {record.TypeName.Name}");
                    foreach (var member in record.MemberNames)
                    {
                        Walk(record.GetRawValue(member), $"{path}.{member}");
                    }

                    break;
                case SZArrayRecord<SerializationRecord> array:
                    lines.Add($"{path}: {array.Length} places");
                    var place = 0;
                    foreach (var item in array.GetArray())
                    {
                        Walk(item, $"{path}[{place++}]");
                    }

                    break;
                case SZArrayRecord<string> texts:
                    lines.Add($"{path} = [{string.Join(", ", texts.GetArray())}]");
                    break;
                case SZArrayRecord<int> numbers:
                    lines.Add($"{path} = [{string.Join(", ", numbers.GetArray())}]");
                    break;
                case SZArrayRecord<bool> flags:
                    lines.Add($"{path} = [{string.Join(", ", flags.GetArray())}]");
                    break;
                default:
                    lines.Add($"{path} = {value ?? "null"}");
                    break;
            }
        }
    }

    /// <summary>Every class of a stream with its members in order, whatever the library is called.</summary>
    private static string Outline(byte[] stream)
    {
        NrbfDecoder.Decode(new MemoryStream(stream), out var records);
        var classes = records.Values.OfType<ClassRecord>()
            .Select(record => $"{record.TypeName.AssemblyQualifiedName}: {string.Join(' ', record.MemberNames)}");
        // Many records share a class and their ids depend on the writer, so duplicates are removed
        // and the lines sorted before the comparison. The library name is the one difference that
        // is evened out.
        return string.Join('\n', classes.Distinct().Order()).Replace("Another-Library", "Tuvik.Game");
    }
}

using System.Formats.Nrbf;
using Tuvik.Game.Framework.Saves.Format;

namespace Tuvik.Game.Tests.Framework.Saves;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>Written by the base class library's own serializer, under another library name and another prefix.</summary>
    private static readonly byte[] Foreign = ReadResource("ForeignGameSave.dat");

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
        Assert.DoesNotContain("temp_boss", save.playedBossString + save.TEMPMapSave);
        Assert.Equal((2, 0), (Current.Slots.GetRegionCoinsData(Regions.TEMP), Current.Slots.GetRegionCoinsData(Regions.AP)));
    }

    [Fact]
    public void Writes_the_same_records_as_that_serializer()
    {
        var ours = SaveFile.Encode(SaveFile.Decode(Foreign));

        Assert.StartsWith("trobelvinzakepoh", OuterText(ours));
        Assert.Equal(Outline(InnerStream(Foreign)), Outline(InnerStream(ours)));
        Assert.Equal(Contents(InnerStream(Foreign)), Contents(InnerStream(ours)));
        var again = (GameSaveData)SaveFile.Decode(ours).data[^1].value!;
        Assert.Same(again.tdm_to_flinBoss, again.playedBossRooms["temp_boss"]);
    }

    [Fact]
    public void A_damaged_file_either_loads_or_is_kept_aside()
    {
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
            var readable = storage.Has("GameSave.dat");
            Current.Slots.LoadSavedData(2, clear: false);
            _ = (Current.Save.MaxLives, Current.Save.TuvikIsUnlocked(God.Tuviks.RockTuvik));
            Current.Slots.GetSceneData("temp_Boss");
            Current.Slots.SaveGame();

            loaded += readable ? 1 : 0;
            Assert.True(readable || damaged.SequenceEqual(storage.Read("GameSave.dat.unreadable-1")));
            Assert.NotEmpty(SaveFile.Decode(storage.Read("GameSave.dat")).data);
        }

        Assert.InRange(loaded, 30, 270);
    }

    [Fact]
    public void An_array_that_claims_two_billion_places_is_refused_before_it_is_made()
    {
        var inner = InnerStream(SaveFile.Encode(new PlayerSettingsData { data = [null!] }));
        var lengthAt = inner.AsSpan().LastIndexOf<byte>([0, 1, 0, 0, 0, 1, 0, 0, 0, 4]) + 5;
        byte[] huge = BitConverter.GetBytes(2_000_000_000), nullRun = [14, .. huge], end = [11];
        huge.CopyTo(inner, lengthAt);

        var refusal = Assert.Throws<InvalidDataException>(() => SaveFile.Decode(Wrap([.. inner[..^2], .. nullRun, .. end])));
        Assert.Contains("too long", refusal.Message);
    }

    [Fact]
    public void A_write_that_fails_or_was_cut_short_leaves_the_last_file()
    {
        File.WriteAllBytes(SavePath, Foreign);
        File.WriteAllBytes($"{SavePath}.tmp", Foreign[..100]);
        Launch(new FolderStorage(folder));
        PlayerSettingsData.SetInt("Vibrate", 0);
        PlayerSettingsData.Save();
        Assert.Equal([SavePath], Directory.GetFiles(folder));

        using var log = new LogSpy();
        Directory.CreateDirectory($"{SavePath}.tmp");
        PlayerSettingsData.SetInt("Vibrate", 7);
        PlayerSettingsData.Save();
        Assert.Contains(log.Lines, line => line.Contains("could not be written"));

        Launch(new FolderStorage(folder));
        Assert.Equal((0, "Vibrate"), (PlayerSettingsData.GetInt("Vibrate", -1), PlayerSettingsData.Instance.data[^1].key));
    }

    [Fact]
    public void Slots_stay_apart_across_a_restart()
    {
        var storage = new MemoryStorage();
        Launch(storage);
        foreach (var slot in (int[])[1, 3])
        {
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
    public void Hit_points_out_of_range_load_within_it()
    {
        var storage = new MemoryStorage();
        Launch(storage);
        Current.Slots.SaveDataToFile(1, new GameSaveData { currentHP = 7 });
        Current.Slots.SaveDataToFile(2, new GameSaveData { currentHP = -3 });

        Launch(storage);
        Assert.Equal((GameSaveData.FullHP, 1), (Current.Slots.LoadSaveDataFile(1).currentHP, Current.Slots.LoadSaveDataFile(2).currentHP));
    }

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
        byte[] flipped = [.. bytes];
        flipped[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return flipped;
    }

    private static string OuterText(byte[] file) =>
        ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(file))).Value;

    private static byte[] InnerStream(byte[] file) => Convert.FromBase64String(OuterText(file)[16..]);

    private static byte[] Wrap(byte[] inner)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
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
        return string.Join('\n', classes.Distinct().Order()).Replace("Another-Library", "Tuvik.Game");
    }
}

/*
 * Feeds shipped table rows, a stored record, a settings file and a remote reply, damaged by
 * Mutator or replaced by noise, to the code that reads them. CsCheck draws a Damage, the test body
 * turns it into text or bytes, and an unexpected exception or a failed assertion fails that input.
 * The three in-memory tests also run their reads inside Timed, while the file store test works in
 * a temporary folder. The good inputs are static and shared by the samples, so they rely on
 * Mutator changing only its own copy.
 */
using System.Diagnostics;
using System.Text;
using CsCheck;
using Game.Tests.Content;
using Game.Tests.Progress;
using Korvane;
using Platform.Framework.DataTable;
using Platform.Framework.Setting;
using Platform.Framework.Utility;

namespace Game.Tests.Fuzz;

/// <summary>
/// The readers of outside data fed generated and damaged inputs: each must answer every one with a result or its
/// documented failure, never another exception, and quickly. FUZZ_ITERATIONS sets the count (see <see cref="FuzzBudget"/>).
/// </summary>
[Trait("Category", "Fuzz")]
[Collection(Progress.ProgressCollection.Name)]
public sealed class ReaderFuzzTests
{
    private static readonly string Root = ShippedTables.FindRepositoryRoot();

    /// <summary>
    /// Static fields are set in textual order, so Root must stay above this one, and Record above
    /// SettingsFile. Empty lines and lines starting with # are left out, because the row readers
    /// are given data rows only.
    /// </summary>
    private static readonly (DataRowTypeInfo Info, string Row)[] Rows = DataRowTypes.All
        .SelectMany(info => File.ReadAllLines(Path.Combine(Root, ShippedTables.DataTablesFolder, info.TableName + ".txt"))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => (info, line)))
        .ToArray();

    private static readonly string Record = JsonUtility.ToJson(StoredRecords.Record(StoredRecords.EveryKey()));

    private static readonly byte[] SettingsFile = SettingsFileFormat.Write(new Dictionary<string, string>
    {
        ["Setting.MusicMuted"] = "False",
        [UserData.SettingName] = Record,
    });

    private static readonly string RemoteReply = File.ReadAllText(Path.Combine(Root, "Assets/GameProject/Data/Remote/CheckVersion.json"));

    /// <summary>
    /// Both bounds are inclusive: a pick from 0 to corpusSize - 1, up to six steps and up to 24
    /// noise bytes. With no steps Mutator returns the input unchanged, so intact inputs are drawn
    /// too.
    /// </summary>
    private static Gen<Damage> Damages(int corpusSize) =>
        Gen.Select(Gen.Int[0, corpusSize - 1], Gen.Int.Array[0, 6], Gen.Byte.Array[0, 24], static (pick, steps, noise) => new Damage(pick, steps, noise));

    [Fact]
    public void TheRowReadersAnswerEveryRowWithARowOrAFormatError()
    {
        Damages(Rows.Length).Sample(damage =>
        {
            var (info, row) = Rows[damage.Pick];
            // Picks 0, 17, 34 and so on read the bare noise instead of a damaged row, which brings
            // in text that never had a row's shape.
            string text = damage.Pick % 17 == 0 ? Encoding.UTF8.GetString(damage.Noise) : Mutator.Mutate(row, damage.Steps, damage.Noise);
            Timed(() =>
            {
                try
                {
                    info.CreateRow().ParseDataRow(text, null);
                }
                catch (FormatException)
                {
                }

                // The binary form of the same row type, from the damaged text's bytes.
                byte[] bytes = Encoding.UTF8.GetBytes(text);
                try
                {
                    // Text bytes read as binary can ask for more data than there is, so running
                    // out of stream counts as a proper answer here beside the format error.
                    info.CreateRow().ParseDataRow(bytes, 0, bytes.Length, null);
                }
                catch (Exception exception) when (exception is FormatException or EndOfStreamException)
                {
                }

                var table = ShippedTables.ReadTableOrNull(info, text);
                // The rules run on whatever table could be read, and their verdict is dropped: a
                // broken rule is fine for damaged data, an exception is not.
                if (table is not null) DataTableRules.FirstBroken(info.TableName, table.Count, i => table[i], i => i + 1);
            });
        }, iter: FuzzBudget.Iterations, print: damage => damage.ToString());
    }

    [Fact]
    public void TheSettingsAndRecordReadersAnswerEveryFileWithValuesOrACause()
    {
        RecordReadResult backup = RecordReader.Read(Record);
        // The pick chooses the kind of damage: 0 damages the record text, 1 the bytes of the whole
        // settings file, and -1 marks up to 400 raw bytes that take the place of the file.
        Gen.OneOf(Damages(2), Gen.Byte.Array[0, 400].Select(static bytes => new Damage(-1, Array.Empty<int>(), bytes))).Sample(damage =>
        {
            Timed(() =>
            {
                string? recordText;
                if (damage.Pick == 0)
                {
                    // Damage to the record itself, inside a file that still parses.
                    recordText = Mutator.Mutate(Record, damage.Steps, damage.Noise);
                }
                else
                {
                    byte[] bytes = damage.Pick < 0 ? damage.Noise : Mutator.Mutate(SettingsFile, damage.Steps, damage.Noise);
                    bool read = SettingsFileFormat.TryRead(bytes, out var values, out string cause);
                    Assert.True(read || cause.Length > 0, "a failed read gave no cause");
                    // The values are searched even after a failed read, so TryRead has to hand
                    // back a usable collection either way. If the key is missing, FirstOrDefault
                    // gives an empty pair whose value is null, and RecordReader.Read must cope
                    // with that null.
                    recordText = values.FirstOrDefault(v => v.Key == UserData.SettingName).Value;
                }

                RecordReadResult main = RecordReader.Read(recordText);
                // Recovery is tried with a good backup and with none, since both must end without
                // an exception whatever state the main record is in.
                RecordRecovery.Recover(main, () => backup);
                RecordRecovery.Recover(main, static () => null);
            });
        }, iter: FuzzBudget.Iterations, print: damage => damage.ToString());
    }

    [Fact]
    public void TheRemoteConfigurationReaderAnswersEveryReplyWithADocumentOrAnError()
    {
        Damages(1).Sample(damage =>
        {
            // With no steps the reply would be intact, so that case is used for pure noise
            // instead.
            string text = damage.Steps.Length == 0 ? Encoding.UTF8.GetString(damage.Noise) : Mutator.Mutate(RemoteReply, damage.Steps, damage.Noise);
            Timed(() =>
            {
                var document = RemoteConfigDocument.Parse(text, out string? error, out _);
                if (document is null)
                {
                    Assert.False(string.IsNullOrEmpty(error));
                    return;
                }

                // A document that parsed may still hold odd values, so each one is also put
                // through the text and kind conversions.
                foreach (var (_, value) in document)
                {
                    RemoteConfigDocument.TextOf(value);
                    RemoteConfigDocument.KindName(value);
                }
            });
        }, iter: FuzzBudget.Iterations, print: damage => damage.ToString());
    }

    /// <summary>The real store on disk: nothing outside its data folder changes, and a file it could not read is kept.</summary>
    [Fact]
    public void TheFileStoreKeepsEveryFileItCanNotReadAndWritesOnlyInItsDataFolder()
    {
        string root = Directory.CreateTempSubdirectory("settings-fuzz-").FullName;
        try
        {
            // A single thread is required because the samples all use the same data folder, which
            // each one creates, fills and deletes. Each input costs several disk operations, so
            // the count is a hundredth of the budget but at least 200: a budget of 100,000 gives
            // 1,000 inputs, one of 10,000 gives 200.
            Damages(1).Sample(damage =>
            {
                string folder = Path.Combine(root, "data");
                Directory.CreateDirectory(folder);
                byte[] bytes = Mutator.Mutate(SettingsFile, damage.Steps, damage.Noise);
                File.WriteAllBytes(Path.Combine(folder, SettingComponent.DefaultFileName), bytes);
                File.WriteAllBytes(Path.Combine(folder, SettingComponent.DefaultFileName + ".bak"), SettingsFile);

                var store = new SettingComponent(folder);
                store.Load();
                RecordRecovery recovery = RecordRecovery.Recover(RecordReader.Read(store.HasSetting(UserData.SettingName) ? store.GetString(UserData.SettingName) : null), () => RecordReader.Read(store.ReadBackupValues()?.GetValueOrDefault(UserData.SettingName)));
                // A file can parse while the record inside it is damaged, which only the recovery
                // finds out. The store must be told before Save, or it would have no reason to
                // keep a copy of the file it is about to replace.
                if (recovery.IsDamaged) store.MarkLoadedCopyDamaged();
                store.SetString("Fuzz", "saved");
                Assert.True(store.Save());

                Assert.Equal(new[] { folder }, Directory.GetFileSystemEntries(root));
                if (store.LoadedFrom != SettingsSource.Main || recovery.IsDamaged)
                {
                    // The copy is found by content as well as by name: it must equal the damaged
                    // input byte for byte, so nothing the player had is lost.
                    Assert.Contains(Directory.GetFiles(folder), file => file.Contains("damaged", StringComparison.Ordinal) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes));
                }

                Directory.Delete(folder, recursive: true);
            }, iter: Math.Max(200, FuzzBudget.Iterations / 100), threads: 1, print: damage => damage.ToString());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// An exception from the read passes straight through, so the time limit is only judged for a
    /// read that came back.
    /// </summary>
    private static void Timed(Action read)
    {
        var clock = Stopwatch.StartNew();
        read();
        Assert.True(clock.Elapsed < FuzzBudget.InputTimeLimit, $"one input took {clock.Elapsed.TotalSeconds:F1} s");
    }

    public sealed record Damage(int Pick, int[] Steps, byte[] Noise)
    {
        /// <summary>
        /// A record's generated text would show the arrays as type names; this prints their
        /// contents, so a failing input can be rebuilt by hand.
        /// </summary>
        public override string ToString() => $"pick {Pick}, steps [{string.Join(", ", Steps)}], noise [{Convert.ToHexString(Noise)}]";
    }
}

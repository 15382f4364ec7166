/*
 * Runs the game's load and save path over a folder whose main file is damaged and whose backup is
 * intact. Each round rewrites the folder, then one run loads, adds a coin and saves, and a second
 * run loads again for comparison. The two files come from a history written once at the start and
 * are kept in memory, so rounds do not inherit damage. Problems are collected as text and asserted
 * together at the end.
 */
using System.Text.Json.Nodes;
using Game.Tests.Progress;
using Korvane;
using static Game.Tests.Persistence.RecordFolder;

namespace Game.Tests.Fuzz;

/// <summary>
/// The whole load and save path over a damaged settings file with a good backup: whatever the damage, the player
/// never ends up with less than the backup held, and what a run saves is what the next run loads.
/// </summary>
[Trait("Category", "Fuzz")]
[Collection(ProgressCollection.Name)]
public sealed class RecordDamageFuzzTests
{
    [Fact]
    public void A_damaged_settings_file_never_costs_more_than_a_fall_back_to_the_backup()
    {
        using var history = new ProgressWorld();
        WriteHistory(history);
        string folder = history.DataFolder;
        byte[] mainBytes = File.ReadAllBytes(MainFile(folder));
        byte[] backupBytes = File.ReadAllBytes(Backup(folder));
        // The fixed seed gives the same inputs in the same order on each run, so a reported input
        // number can be reached again.
        var random = new Random(14);
        var failures = new List<string>();
        long iterations = Math.Max(300, FuzzBudget.Iterations / 100);
        // The loop ends once five problems are noted, which keeps the report short when one cause
        // breaks many inputs.
        for (long i = 0; i < iterations && failures.Count < 5; i++)
        {
            int[] steps = Enumerable.Range(0, random.Next(1, 6)).Select(_ => random.Next()).ToArray();
            byte[] noise = new byte[random.Next(0, 24)];
            random.NextBytes(noise);
            // Even rounds damage only the record's text and odd rounds the whole file, so both the
            // record reader and the file reader meet bad data.
            bool recordOnly = i % 2 == 0;
            WriteDamagedFolder(folder, mainBytes, backupBytes, steps, noise, recordOnly);
            string damage = $"input {i}: steps [{string.Join(", ", steps)}], noise [{Convert.ToHexString(noise)}], {(recordOnly ? "record" : "file")} damaged";

            float coins;
            int level;
            using (history.NextRun())
            {
                GameDataHelper.Instance.LoadData();
                PlayerDataHelper.Instance.AddCoin(1f);
                coins = PlayerDataHelper.Instance.GetCurCoinCount();
                level = PlayerDataHelper.Instance.GetCurNearestLevel();
                GameDataHelper.Instance.SaveData();
            }

            using (history.NextRun())
            {
                GameDataHelper.Instance.LoadData();
                // One coin was added after loading, so even a full fall back to the backup must
                // show at least BackupCoins + 1.
                if (coins < BackupCoins + 1f || level != Level) failures.Add($"{damage}: the run had {coins} coins at level {level}");
                if (coins != PlayerDataHelper.Instance.GetCurCoinCount() || level != PlayerDataHelper.Instance.GetCurNearestLevel())
                {
                    failures.Add($"{damage}: saved {coins} coins at level {level}, the next run loaded {PlayerDataHelper.Instance.GetCurCoinCount()} at level {PlayerDataHelper.Instance.GetCurNearestLevel()}");
                }
            }
        }

        Assert.Empty(failures);
    }

    private static void WriteDamagedFolder(string folder, byte[] mainBytes, byte[] backupBytes, int[] steps, byte[] noise, bool recordOnly)
    {
        // Whatever earlier runs left, such as kept copies, is removed first, so only the backup
        // and the new main file can be loaded.
        foreach (string file in Directory.GetFiles(folder)) File.Delete(file);
        File.WriteAllBytes(Backup(folder), backupBytes);
        if (!recordOnly)
        {
            File.WriteAllBytes(MainFile(folder), Mutator.Mutate(mainBytes, steps, noise));
            return;
        }

        // The record's text damaged inside a file that still parses.
        JsonObject settings = JsonNode.Parse(mainBytes)!.AsObject();
        // ToJsonString escapes whatever the damage put into the text, so the outer file stays
        // valid JSON. The record's key must already be in the main file, or the lookup fails on
        // null.
        settings[UserData.SettingName] = Mutator.Mutate(settings[UserData.SettingName]!.GetValue<string>(), steps, noise);
        File.WriteAllText(MainFile(folder), settings.ToJsonString());
    }
}

/*
 * Times saving to a SqlitePreferenceStore in a temporary folder, once with many keys and once with
 * a single key. Both benchmarks share the store and a round counter that keeps the written numbers
 * changing between calls.
 */
using BenchmarkDotNet.Attributes;
using Somara.Desktop.Store;

namespace Somara.Benchmarks;

/// <summary>A save of the size the game makes after a reset or a prestige: 300 keys, one commit.</summary>
[MemoryDiagnoser]
public class SqliteStoreBenchmarks
{
    private const int KEY_COUNT = 300;
    private string m_folder = "";
    private SqlitePreferenceStore? m_store;
    private string[] m_keys = [];
    private int m_round;

    [GlobalSetup]
    public void Setup()
    {
        // The GUID gives each setup its own folder, so the recursive delete in Cleanup can't reach
        // another run's data.
        m_folder = Path.Combine(Path.GetTempPath(), "somara-bench-" + Guid.NewGuid().ToString("N"));
        m_store = new SqlitePreferenceStore(Path.Combine(m_folder, "prefs.db"));
        m_keys = Enumerable.Range(0, KEY_COUNT).Select(i => $"Upgrade_element_{i}").ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Disposed before the delete, since an open database file can block removal of its folder.
        m_store?.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Benchmark]
    public void Write300KeysAndSave()
    {
        var store = m_store!;
        var round = ++m_round;
        for (var i = 0; i < m_keys.Length; i++)
        {
            // The index modulo 3 splits the 300 keys into 100 ints, 100 floats and 100 strings.
            if ((i % 3) == 0) store.SetInt(m_keys[i], round + i);
            else if ((i % 3) == 1) store.SetFloat(m_keys[i], round * 0.5f);
            else store.SetString(m_keys[i], "1234567890.5");
        }
        store.Save();
    }

    [Benchmark]
    public void WriteOneKeyAndSave()
    {
        m_store!.SetString("user_total_cell", (++m_round).ToString(System.Globalization.CultureInfo.InvariantCulture));
        m_store.Save();
    }
}

using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>
/// A row of one of the three sound tables (music, game sounds, interface sounds). Each ends in the `IsMp3` column,
/// which is also kept as the pair array "IsMp" with key 3.
/// </summary>
public abstract class SoundDataRowBase : DataRowBase
{
    private readonly DataRowPairArray<bool> m_IsMp = new("IsMp");

    /// <summary>True: the asset is an "mp3" file; false: a "wav" file.</summary>
    public bool IsMp3 { get; private set; }

    public int IsMpCount => m_IsMp.Count;

    public bool GetIsMp(int key) => m_IsMp.Get(key);

    public bool GetIsMpAt(int index) => m_IsMp.GetAt(index);

    /// <summary>Sets the last column and rebuilds the pair array from it, as every parse ends.</summary>
    protected void SetIsMp3(bool value)
    {
        IsMp3 = value;
        m_IsMp.Rebuild(new KeyValuePair<int, bool>(3, value));
    }
}

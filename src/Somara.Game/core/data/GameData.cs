namespace Somara.Game.Core.Data;

/// <summary>
/// The player's progress record, stored as JSON under "gameData". Field order is the stored order;
/// the first five are private so that their accessors can keep them in range.
/// </summary>
public sealed class GameData
{
    /// <summary>Per-model state inside the progress record.</summary>
    public sealed class ModelInfo
    {
        public ModelType modelType;
        public LockStatus modelUnlockStatus;
        public CompletedStatus modelBodyCompletedStatus;
        public CompletedStatus modelClothsCompletedStatus;
    }

    private float m_maxOfflineEnergyUserCanGet = 1f;
    private int m_userDiamonds = 0;
    private float m_maxOfflineAllowedTimeInSecond = 60f;
    private int m_freeSpinCount = 3;
    private float m_cellProductionOnTapOnHuman = 1f;

    public float rotationSpeedMul = 0.5f;
    public int tapOnDnaCounter = 0;
    public float timerFor2xValue = 0f;
    public bool isUpgradeForDNAUsingAds = false;
    public int elementUnlockCount = 0;
    public List<ModelInfo> modelStatusList = new();

    public float maxOfflineEnergyUserCanGet
    {
        get => m_maxOfflineEnergyUserCanGet;
        set => m_maxOfflineEnergyUserCanGet = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    // Read as at least 0 too: a hand-edited save may hold a negative count.
    public int userDiamonds
    {
        get => Math.Max(m_userDiamonds, 0);
        set => m_userDiamonds = Math.Max(value, 0);
    }

    public float maxOfflineAllowedTimeInSecond
    {
        get => m_maxOfflineAllowedTimeInSecond;
        set => m_maxOfflineAllowedTimeInSecond = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
    }

    public int freeSpinCount
    {
        get => Math.Max(m_freeSpinCount, 0);
        set => m_freeSpinCount = Math.Max(value, 0);
    }

    public float cellProductionOnTapOnHuman
    {
        get => Math.Max(m_cellProductionOnTapOnHuman, 0f);
        set => m_cellProductionOnTapOnHuman = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
    }

    /// <summary>The first entry of that type; a missing one is appended (not saved).</summary>
    public ModelInfo getStatusForModel(ModelType type)
    {
        modelStatusList ??= new List<ModelInfo>();
        foreach (var info in modelStatusList)
            if (info.modelType == type) return info;
        var created = GetDefaultModel(type);
        modelStatusList.Add(created);
        return created;
    }

    public static ModelInfo GetDefaultModel(ModelType type) => new()
    {
        modelType = type,
        modelUnlockStatus = LockStatus.Locked,
        modelBodyCompletedStatus = CompletedStatus.Incomplete,
        modelClothsCompletedStatus = CompletedStatus.Incomplete,
    };

    /// <summary>
    /// Adds an entry for every model type the list lacks; existing entries are never changed.
    /// <paramref name="catalogueDefault"/> gives the authored default lock state of a type, or null when
    /// the catalogue has no entry for it.
    /// </summary>
    public void GenerateDefaultData(Func<ModelType, LockStatus?>? catalogueDefault = null)
    {
        modelStatusList ??= new List<ModelInfo>();
        foreach (var type in Enum.GetValues<ModelType>().OrderBy(t => (int)t))
        {
            if (modelStatusList.Any(m => m.modelType == type)) continue;
            var entry = GetDefaultModel(type);
            entry.modelUnlockStatus = type == ModelType.Male
                ? LockStatus.Unlocked
                : catalogueDefault?.Invoke(type) ?? LockStatus.Locked;
            modelStatusList.Add(entry);
        }
    }

    // The stored fields, for the serializer, which writes them under their own names.
    internal float RawOfflineEnergy { get => m_maxOfflineEnergyUserCanGet; set => m_maxOfflineEnergyUserCanGet = value; }
    internal int RawDiamonds { get => m_userDiamonds; set => m_userDiamonds = value; }
    internal float RawOfflineTime { get => m_maxOfflineAllowedTimeInSecond; set => m_maxOfflineAllowedTimeInSecond = value; }
    internal int RawFreeSpins { get => m_freeSpinCount; set => m_freeSpinCount = value; }
    internal float RawTapProduction { get => m_cellProductionOnTapOnHuman; set => m_cellProductionOnTapOnHuman = value; }
}

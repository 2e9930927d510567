using System.Collections;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Gltf;

namespace Somara.Game.Models.Geometry;

/// <summary>
/// Owns the model catalogue and shows one model at a time: makes its part objects, binds each mesh view to
/// its element's record and keeps the views in step with the element's cells every frame. Also keeps the
/// download addresses of the extra models.
/// </summary>
public sealed class GeometryManager
{
    public const string LAST_PLAYED_MODEL_KEY = "last_played_model";
    public const float GET_GARC_DELAY = 1.5f;
    public const float START_WAIT = 3f;

    private readonly GameDatabase gameDatabase;
    private readonly IPreferenceStore rawStore;
    private readonly IRemoteSettings remoteSettings;
    private readonly World3D world;

    public List<ModelInfo> modelInfos;
    public List<GeometryViewBinderWithData> viewBinderWithDataArray = new();

    // Built-in bundle addresses, per model and platform (deployment data, set by the host).
    public string CYBORG_ANDROID_URL = "";
    public string MERMAID_ANDROID_URL = "";
    public string YETI_ANDROID_URL = "";
    public string ZOMBIE_ANDROID_URL = "";
    public string CYBORG_IOS_URL = "";
    public string MERMAID_IOS_URL = "";
    public string YETI_IOS_URL = "";
    public string ZOMBIE_IOS_URL = "";

    public ApplicationPlatformType platform = ApplicationPlatformType.Android;
    /// <summary>The running application's version text, which picks the per-version bundle descriptions.</summary>
    public Func<string> applicationVersion = () => Constants.APP_VERSION;
    /// <summary>Whether the bundle cache can be used; the desktop cache is ready at once.</summary>
    public Func<bool> isBundleCacheReady = () => true;
    /// <summary>Whether the bundle cache holds this version of the bundle at this address.</summary>
    public Func<string, Hash128, bool> isBundleCached = (_, _) => false;
    /// <summary>Asks the ads facade for the banner once the geometry is ready.</summary>
    public Action? showBanner;
    /// <summary>What a ray that hits the body reports: the body's touch handler.</summary>
    public object? bodyColliderOwner;

    public GeometryManager(GameDatabase gameDatabase, World3D world, IPreferenceStore rawStore,
        IRemoteSettings remoteSettings, List<ModelInfo> modelInfos)
    {
        this.gameDatabase = gameDatabase ?? throw new ArgumentNullException(nameof(gameDatabase));
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.rawStore = rawStore ?? throw new ArgumentNullException(nameof(rawStore));
        this.remoteSettings = remoteSettings ?? throw new ArgumentNullException(nameof(remoteSettings));
        this.modelInfos = modelInfos ?? new List<ModelInfo>();
    }

    private const string ABSENT_REMOTE_VALUE = "\u0000absent";

    public bool IsInitialized { get; private set; }

    public void Initialize() => Logger.Log("Initialize " + GetType().Name);

    // ---- start-up ----

    /// <summary>The start-up routine of the game scene; run it with the frame loop's routine runner.</summary>
    public IEnumerator StartRoutine()
    {
        IsInitialized = false;
        Logger.Log("GeometryManager");
        // the desktop bundle cache keeps bundles as downloaded; there is nothing to recompress
        yield return new WaitForSeconds(GET_GARC_DELAY);
        Guard(GetGARC, "reading the bundle addresses");
        yield return new WaitForSeconds(START_WAIT - GET_GARC_DELAY);
        Guard(ApplyBundleDescriptions, "applying the bundle descriptions");
        while (!isBundleCacheReady()) yield return null;
        IsInitialized = true;
        Guard(() => showBanner?.Invoke(), "showing the banner");
    }

    private static void Guard(Action step, string what)
    {
        try { step(); }
        catch (Exception ex) { Logger.LogError($"GeometryManager failed {what}: {ex.Message}"); }
    }

    /// <summary>Start-up step 5: in-project models are ready, downloadable ones take their bundle description.</summary>
    public void ApplyBundleDescriptions()
    {
        var data = Constants.assetBundleDataModel;
        var version = applicationVersion();
        AssetInfoForModelWrapper? wrapper = null;
        if (data != null && version != null) data.configExplicitMappedWithVersion.TryGetValue(version, out wrapper);
        wrapper ??= new AssetInfoForModelWrapper();
        foreach (var info in modelInfos)
        {
            if (info.assetBundleType == AssetBundleType.InProject)
            {
                info.isReady = !info.hasBrokenTemplates;
                continue;
            }
            var description = Find(wrapper, info.modelType) ?? (data == null ? null : Find(data.generalConfig, info.modelType));
            if (description is { } found) SetRemoteDataToModelInfo(found, info);
            else Logger.LogError("Config not found for " + info.modelType);
        }
    }

    private AssetInfoForModel? Find(AssetInfoForModelWrapper wrapper, ModelType type)
    {
        foreach (var d in wrapper.assetInfoForModels ?? new List<AssetInfoForModel>())
            if (d.modelType == (int)type && d.applicationPlatformType == platform) return d;
        return null;
    }

    public void SetRemoteDataToModelInfo(AssetInfoForModel info, ModelInfo modelInfo)
    {
        modelInfo.hash128 = info.assetBundleHash ?? "";
        if (!Hash128.TryParse(modelInfo.hash128, out modelInfo.hash128Obj))
            Logger.LogError($"Bundle version of {modelInfo.modelType} is not 32 hexadecimal digits: \"{modelInfo.hash128}\"");
        modelInfo.templateNames = info.templateNames?.ToList() ?? new List<string>();
        modelInfo.url = info.assetBundleUrl ?? "";
        modelInfo.assetBundleName = info.assetBundleName ?? "";
        modelInfo.sizeOfTheBundle = info.sizeInMB;
        Logger.Log("GA RC Set URLs");
        modelInfo.url = modelInfo.modelType switch
        {
            ModelType.Cyborg => RCURLs.CYBORG_RC_URL,
            ModelType.Zombie => RCURLs.ZOMBIE_RC_URL,
            ModelType.Yeti => RCURLs.YETI_RC_URL,
            ModelType.Mermaid => RCURLs.MERMAID_RC_URL,
            _ => modelInfo.url,
        };
    }

    // ---- bundle addresses ----

    private IEnumerable<(string name, string key, string remoteKey, string android, string ios)> UrlEntries() => new[]
    {
        ("cyborg", "cyborg_url", "cyborg_and_url", CYBORG_ANDROID_URL, CYBORG_IOS_URL),
        ("mermaid", "mermaid_url", "mermaid_and_url", MERMAID_ANDROID_URL, MERMAID_IOS_URL),
        ("yeti", "yeti_url", "yeti_and_url", YETI_ANDROID_URL, YETI_IOS_URL),
        ("zombie", "zombie_url", "zombie_and_url", ZOMBIE_ANDROID_URL, ZOMBIE_IOS_URL),
    };

    /// <summary>Stores the platform's built-in address for each model whose address was never stored.</summary>
    public void SetDefault()
    {
        foreach (var (_, key, _, android, ios) in UrlEntries())
            if (!rawStore.HasKey(key))
                rawStore.SetString(key, platform == ApplicationPlatformType.iOS ? ios : android);
    }

    /// <summary>Takes the addresses from the remote settings when they are ready; the last received ones stay in force.</summary>
    public void GetGARC()
    {
        Logger.Log("GA RC Get");
        SetDefault();
        if (remoteSettings.IsReady)
        {
            foreach (var (name, key, remoteKey, _, _) in UrlEntries())
            {
                // a value received replaces the stored one, also when empty; a setting the service does not
                // have at all leaves the stored or built-in address (blanking it made the model undownloadable)
                var value = remoteSettings.GetString(remoteKey, ABSENT_REMOTE_VALUE);
                if (value == ABSENT_REMOTE_VALUE) continue;
                Logger.Log($"GA RC {name} : {value}");
                rawStore.SetString(key, value ?? "");
            }
        }
        RCURLs.CYBORG_RC_URL = rawStore.GetString("cyborg_url", "");
        RCURLs.MERMAID_RC_URL = rawStore.GetString("mermaid_url", "");
        RCURLs.YETI_RC_URL = rawStore.GetString("yeti_url", "");
        RCURLs.ZOMBIE_RC_URL = rawStore.GetString("zombie_url", "");
    }

    // ---- catalogue ----

    public ModelInfo? GetModelInfo(ModelType modelType)
    {
        var info = modelInfos.FirstOrDefault(m => m.modelType == modelType);
        if (info == null) Logger.LogError($"Model {modelType} is not in the catalogue");
        return info;
    }

    public void SaveModelNameAsLastUsed(ModelType modelType) => gameDatabase.Store.SetInt(LAST_PLAYED_MODEL_KEY, (int)modelType);

    /// <summary>The model to show at start: the last one shown when it can still be shown, else Male.</summary>
    public ModelType LoadModelNameAsLastUsed()
    {
        var type = (ModelType)gameDatabase.Store.GetInt(LAST_PLAYED_MODEL_KEY, (int)ModelType.Male);
        var info = modelInfos.FirstOrDefault(m => m.modelType == type);
        if (info == null) return ModelType.Male;
        if (info.assetBundleType == AssetBundleType.InProject) return type;
        return info.url.Length > 0 && isBundleCached(info.url, info.hash128Obj) ? type : ModelType.Male;
    }

    // ---- show and take down ----

    public void DisplayModel(ModelType modelType)
    {
        var info = GetModelInfo(modelType);
        if (info == null)
        {
            viewBinderWithDataArray = new List<GeometryViewBinderWithData>();
            return;
        }
        if (!info.isReady)
        {
            info.viewBinderWithDataArray = new List<GeometryViewBinderWithData>();
            viewBinderWithDataArray = info.viewBinderWithDataArray;
            return;
        }
        // showing twice without taking down would leave a second body in the scene
        if (info.objInstance.Count > 0) DestroyInstance(info);
        OptimizeMesh(info);
        CreateModelInstance(info);
        info.FetchBodyParts();
        SetData(info);
        UpdateModelProgressInstant(info);
        SaveModelNameAsLastUsed(modelType);
        viewBinderWithDataArray = info.viewBinderWithDataArray;
    }

    public void HideModel(ModelType modelType)
    {
        var info = GetModelInfo(modelType);
        if (info == null) return;
        UpdateModelProgressInstant(info);
        DestroyInstance(info);
    }

    /// <summary>Picks the templates to use by which hair or clothing elements are completed.</summary>
    public void OptimizeMesh(ModelInfo modelInfo)
    {
        var slots = TemplateSlot.Table.Where(s => s.Model == modelInfo.modelType).OrderBy(s => s.Slot).ToList();
        if (slots.Count == 0)
        {
            modelInfo.finalTemplates = modelInfo.templates.ToList();
            return;
        }
        var final = new List<BodyTemplate>();
        foreach (var slot in slots)
        {
            var index = IsCompleted(slot.Element) ? slot.WhenCompleted : slot.Otherwise;
            if (index < modelInfo.templates.Count) final.Add(modelInfo.templates[index]);
            else Logger.LogError($"{modelInfo.modelType} has no template {index} for slot {slot.Slot}");
        }
        modelInfo.finalTemplates = final;
    }

    private bool IsCompleted(ElementType element) =>
        gameDatabase.mapping.TryGetValue(element, out var part) && part.data.elementStatus == ElementStatus.Completed;

    public void CreateModelInstance(ModelInfo modelInfo)
    {
        modelInfo.objInstance = new List<ModelPartInstance>();
        foreach (var template in modelInfo.finalTemplates)
            modelInfo.objInstance.Add(ModelPartInstance.Create(template, modelInfo.model, world, bodyColliderOwner));
        if (modelInfo.objInstance.Count > 0 && modelInfo.objInstance.All(i => i.Colliders.Count == 0)
            && modelInfo.LocalBounds() is { } bounds)
            modelInfo.objInstance[0].AddBoundsCollider(modelInfo.model, bounds, bodyColliderOwner);
    }

    public void DestroyInstance(ModelInfo modelInfo)
    {
        foreach (var instance in modelInfo.objInstance) instance.Destroy();
        modelInfo.objInstance.Clear();
    }

    /// <summary>Binds each mesh view to its element's record and shows the element's cells at once.</summary>
    public void SetData(ModelInfo modelInfo)
    {
        var bindings = new List<GeometryViewBinderWithData>();
        foreach (var view in modelInfo.bodyPartMeshViews)
        {
            if (!gameDatabase.mapping.TryGetValue(view.elementType, out var part))
            {
                Logger.LogError($"{modelInfo.modelType} shows {view.elementType}, which the game data lacks; left unbound");
                continue;
            }
            var binding = new GeometryViewBinderWithData(part, view);
            view.totalCells = part.data.cellMaxLimit;
            view.currentActiveCells = part.data.currentTotalActiveCells;
            view.EnableLerp(true);
            view.ForceUpdate();
            bindings.Add(binding);
        }
        modelInfo.viewBinderWithDataArray = bindings;
    }

    // ---- per frame ----

    /// <summary>While set, the views keep what they show (the developer preview drives them instead).</summary>
    public bool updatesPaused;

    /// <summary>Every frame: each view of the model on show eases towards its element's cells.</summary>
    public void Update(float deltaTime)
    {
        if (updatesPaused) return;
        foreach (var binding in viewBinderWithDataArray) UpdateMeshPartProgress(binding, deltaTime);
    }

    public void UpdateMeshPartProgress(GeometryViewBinderWithData binding, float deltaTime)
    {
        Feed(binding);
        binding.meshView.ManualUpdate(deltaTime);
    }

    public void UpdateMeshPartProgressInstant(GeometryViewBinderWithData binding)
    {
        Feed(binding);
        binding.meshView.ForceUpdate();
    }

    public void UpdateModelProgressInstant(ModelInfo modelInfo)
    {
        foreach (var binding in modelInfo.viewBinderWithDataArray) UpdateMeshPartProgressInstant(binding);
    }

    private static void Feed(GeometryViewBinderWithData binding)
    {
        binding.meshView.currentActiveCells = binding.bodyPart.data.currentTotalActiveCells;
        binding.meshView.totalCells = binding.bodyPart.data.cellMaxLimit;
    }
}

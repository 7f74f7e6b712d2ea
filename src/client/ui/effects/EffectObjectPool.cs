using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Hands out pooled effects by type name ("cash_boom", "touch"), keeps the idle ones parked out of
/// sight under <see cref="effect"/>, and lets the player switch every effect off. An effect is made
/// from the template "effect/{type}" on demand and comes back here when it hides.
/// </summary>
public sealed partial class EffectObjectPool : Singleton<EffectObjectPool>
{
    /// <summary>Seconds an effect may stay idle before it asks whether to destroy itself.</summary>
    public const int AUTO_DESTORY_SECOND = 60;

    /// <summary>A cached type may grow to this many times its cache count before it stops creating.</summary>
    public const float CREATE_CHECK_FIX_VAL = 2.0f;

    public const string EffectIsOnKey = "EFFECT_IS_ON";

    /// <summary>The holder made when none is given.</summary>
    public const string HolderName = "2_Effects";

    private bool m_isOnEffect = true;
    private readonly Dictionary<string, List<EffectObject>> m_effectPool = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<EffectObject>> m_activeEffectDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> mCacheEffectInfos = new(StringComparer.Ordinal);
    private Node? m_effect;

    // The effects' looks are registered with the pool, so that a pool never asks for a template that is not there.
    static EffectObjectPool()
    {
        EffectTemplates.RegisterAll();
        StaticState.Register(EffectTemplates.RegisterAll);
    }

    /// <summary>The shown effects by type.</summary>
    public IReadOnlyDictionary<string, List<EffectObject>> activeEffectDic => m_activeEffectDic;

    /// <summary>The idle effects by type, oldest idle first.</summary>
    public IReadOnlyDictionary<string, List<EffectObject>> idleEffectDic => m_effectPool;

    /// <summary>Whether effects are shown; the settings button toggles it, and it is kept in "EFFECT_IS_ON".</summary>
    public bool isOnEffect
    {
        get => m_isOnEffect;
        set
        {
            m_isOnEffect = value;
            Preferences.SetInt(EffectIsOnKey, value ? 1 : 0);
        }
    }

    /// <summary>The holder under which idle effects are parked; made as a child named "2_Effects" when none was given.</summary>
    public Node effect
    {
        get
        {
            if (m_effect == null || m_effect.IsDestroyed)
            {
                m_effect = new Node(HolderName);
                m_effect.SetParent(Node);
                m_effect.LocalPosition = default;
                m_effect.LocalRotation = 0;
                m_effect.LocalScale = Vector2.One;
            }
            return m_effect;
        }
        set => m_effect = value;
    }

    protected override void Awake()
    {
        RegisterInstance();
        // Read as the pool wakes, so that the first effect asked for already obeys the setting.
        m_isOnEffect = Preferences.GetInt(EffectIsOnKey, 1) == 1;
    }

    // ---- handing out -------------------------------------------------------------------------

    /// <summary>Shows an effect of the type: an idle one, or a new one when <paramref name="isCreate"/> or the cache allows. Null when effects are off or none can be had.</summary>
    public EffectObject? ShowObject(string effectType, bool isCreate, Action? endCallback)
    {
        if (!m_isOnEffect || string.IsNullOrEmpty(effectType))
            return null;
        var idle = IdleList(effectType);
        EffectObject? effectObject;
        if (idle.Count == 0)
        {
            if (!isCreate && !CheckCreate(effectType))
                return null;
            effectObject = CreateEffectObject(effectType, true);
            if (effectObject == null)
                return null;
        }
        else
        {
            effectObject = idle[0];
        }
        ActiveObject(effectObject);
        effectObject.ShowObject(endCallback);
        return effectObject;
    }

    /// <summary>
    /// Shows an effect and places it at a world position: under <paramref name="parent"/> at scale
    /// one, or under the holder at its template's scale; <paramref name="reverse"/> mirrors it left to right.
    /// </summary>
    public EffectObject? ShowObject(string effectType, Node? parent, Vector3 worldPosition, bool reverse, bool isCreate, Action? endCallback)
    {
        var effectObject = ShowObject(effectType, isCreate, endCallback);
        if (effectObject == null)
            return null;
        var node = effectObject.Node;
        // Without a parent it stays under the holder, which sits at the scene's origin.
        if (parent != null)
            node.SetParent(parent);
        var scale = parent != null ? Vector2.One : effectObject.defaultScale;
        // A half turn about the vertical axis, seen flat, mirrors the picture.
        node.LocalScale = reverse ? new Vector2(-scale.X, scale.Y) : scale;
        node.LocalRotation = 0;
        node.Position = worldPosition;
        return effectObject;
    }

    /// <summary>Shows an effect under <paramref name="parent"/> at <paramref name="localPosition"/> and scale one.</summary>
    public EffectObject? ShowObject_LocalPosition(string effectType, Node parent, Vector3 localPosition, bool isCreate, Action? endCallback)
    {
        var effectObject = ShowObject(effectType, isCreate, endCallback);
        if (effectObject == null)
            return null;
        var node = effectObject.Node;
        node.SetParent(parent);
        node.LocalPosition = localPosition;
        node.LocalScale = Vector2.One;
        return effectObject;
    }

    // ---- creating and caching ----------------------------------------------------------------

    /// <summary>Makes one idle effect of each type.</summary>
    public void CreateEffect(IEnumerable<string> effectNames, bool isAutoDestory)
    {
        foreach (var name in effectNames)
            CreateEffectObject(name, isAutoDestory);
    }

    private EffectObject? CreateEffectObject(string effectType, bool isAutoDestory)
    {
        var effectObject = EffectObject.CreateEffectObject(effectType);
        if (effectObject == null)
            return null;
        // Parked first: the effect wakes under the holder, so its idle routine can start.
        AddIdle(effectObject);
        effectObject.isAutoDestory = isAutoDestory;
        return effectObject;
    }

    public static CacheEffectInfo CreateCacheEffectInfo(string effectType, int cacheCount) => new(effectType, cacheCount);

    /// <summary>
    /// Sets (<paramref name="changeValue"/>) or raises the cache counts, drops negative ones, and makes
    /// idle effects until each type has its cache count, or <paramref name="createCount"/> when that is 0 or more.
    /// </summary>
    public void ChangeCacheCount(IEnumerable<CacheEffectInfo> cacheEffectInfoList, bool changeValue, int createCount)
    {
        foreach (var info in cacheEffectInfoList)
        {
            if (string.IsNullOrEmpty(info.effectType))
                continue;
            var type = info.effectType;
            if (mCacheEffectInfos.TryGetValue(type, out var count))
                mCacheEffectInfos[type] = changeValue ? info.cacheCount : count + info.cacheCount;
            else if (info.cacheCount >= 1)
                mCacheEffectInfos[type] = info.cacheCount;
            if (!mCacheEffectInfos.TryGetValue(type, out var now))
                continue;
            if (now < 0)
            {
                mCacheEffectInfos.Remove(type);
                continue;
            }
            var goal = createCount < 0 ? now : createCount;
            while (GetEffectCount(type) < goal)
                if (CreateEffectObject(type, true) == null)
                    break;
        }
    }

    /// <summary>The cache count of a type, or null when it has none.</summary>
    public int? GetCacheCount(string effectType) => mCacheEffectInfos.TryGetValue(effectType, out var c) ? c : null;

    public int GetEffectCount(string effectType) =>
        (m_effectPool.TryGetValue(effectType, out var idle) ? idle.Count : 0)
        + (m_activeEffectDic.TryGetValue(effectType, out var shown) ? shown.Count : 0);

    /// <summary>A cached type may make another effect while it has fewer than twice its cache count.</summary>
    public bool CheckCreate(string effectType) =>
        mCacheEffectInfos.TryGetValue(effectType, out var c) && CREATE_CHECK_FIX_VAL * c > GetEffectCount(effectType);

    /// <summary>An idle effect goes unless its type is cached and not above its cache count.</summary>
    public bool CheckDestory(EffectObject effectObject) =>
        !mCacheEffectInfos.TryGetValue(effectObject.effectType, out var c) || c < GetEffectCount(effectObject.effectType);

    // ---- the lists ---------------------------------------------------------------------------

    /// <summary>Into the shown list, out of the idle one; parked until its caller places it.</summary>
    public void ActiveObject(EffectObject effectObject)
    {
        AddOnce(ShownList(effectObject.effectType), effectObject);
        IdleList(effectObject.effectType).Remove(effectObject);
        Park(effectObject);
    }

    /// <summary>Out of the shown list, into the idle one, parked.</summary>
    public void DeactiveUnit(EffectObject effectObject)
    {
        ShownList(effectObject.effectType).Remove(effectObject);
        AddIdle(effectObject);
    }

    /// <summary>Out of both lists, as the effect is destroyed.</summary>
    public void DestoryObject(EffectObject effectObject)
    {
        if (m_effectPool.TryGetValue(effectObject.effectType, out var idle))
            idle.Remove(effectObject);
        if (m_activeEffectDic.TryGetValue(effectObject.effectType, out var shown))
            shown.Remove(effectObject);
    }

    private void AddIdle(EffectObject effectObject)
    {
        AddOnce(IdleList(effectObject.effectType), effectObject);
        Park(effectObject);
    }

    private void Park(EffectObject effectObject)
    {
        var node = effectObject.Node;
        if (node.IsDestroyed)
            return;
        node.SetParent(effect);
        node.LocalScale = Vector2.One;
        node.LocalPosition = EffectObject.ParkedPosition;
    }

    private static void AddOnce(List<EffectObject> list, EffectObject effectObject)
    {
        if (!list.Contains(effectObject))
            list.Add(effectObject);
    }

    private List<EffectObject> IdleList(string effectType) => ListOf(m_effectPool, effectType);

    private List<EffectObject> ShownList(string effectType) => ListOf(m_activeEffectDic, effectType);

    private static List<EffectObject> ListOf(Dictionary<string, List<EffectObject>> map, string effectType)
    {
        if (!map.TryGetValue(effectType, out var list))
            map[effectType] = list = [];
        return list;
    }
}

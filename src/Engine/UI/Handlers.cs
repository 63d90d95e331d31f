namespace LetterTown.Engine.UI;

/// <summary>Finds and calls pointer handlers on live components.</summary>
internal static class Handlers
{
    /// <summary>The object itself or its nearest ancestor with a live component of type T.</summary>
    public static GameObject? Find<T>(GameObject from) where T : class
    {
        for (var go = from; go != null; go = go.Parent)
            if (Has<T>(go)) return go;
        return null;
    }

    private static bool Has<T>(GameObject go) where T : class
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T && list[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls every live handler of type T on the object; an exception is logged and ends only that call.</summary>
    public static void Execute<T>(GameObject go, PointerEventData? data, Action<T, PointerEventData?> call) where T : class
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{typeof(T).Name}"); }
        }
    }
}

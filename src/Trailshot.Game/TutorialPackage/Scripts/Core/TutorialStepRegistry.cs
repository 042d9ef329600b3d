namespace TutorialPackage.Scripts.Core;

/// <summary>
/// The step kinds a tutorial asset may name, and the handler kinds under their full names
/// ("TutorialSteps.DelayStepHandler"). Data and handlers are registered apart so that a data kind
/// whose handler is missing is found when the asset loads, not in the middle of a tutorial.
/// </summary>
public sealed class TutorialStepRegistry
{
    private readonly Dictionary<string, Type> _dataKinds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<TutorialStepHandlerBase>> _handlers = new(StringComparer.Ordinal);

    public TutorialStepRegistry AddData<TData>()
        where TData : TutorialStepDataBase
    {
        _dataKinds[typeof(TData).Name] = typeof(TData);
        return this;
    }

    public TutorialStepRegistry AddHandler<THandler>()
        where THandler : TutorialStepHandlerBase, new()
    {
        _handlers[TutorialManager.HandlerFullName(typeof(THandler).Name)] = () => new THandler();
        return this;
    }

    /// <summary>A data kind with its handler, the usual case.</summary>
    public TutorialStepRegistry Add<TData, THandler>()
        where TData : TutorialStepDataBase
        where THandler : TutorialStepHandlerBase, new() => AddData<TData>().AddHandler<THandler>();

    public Type? DataKind(string kindName) => _dataKinds.GetValueOrDefault(kindName);

    public bool HasHandler(string handlerFullName) => _handlers.ContainsKey(handlerFullName);

    public TutorialStepHandlerBase? CreateHandler(string handlerFullName) =>
        _handlers.TryGetValue(handlerFullName, out var create) ? create() : null;
}

namespace Lockwork.Engine.Platform;

/// <summary>
/// The platform services a world runs with (URL opener, audio backend, preference store, ...),
/// one instance per interface. Hosts fill it; components read it.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? TryGet<T>()
        where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public T Get<T>()
        where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public bool Has<T>()
        where T : class => services.ContainsKey(typeof(T));
}

namespace Cornerdrift.Engine.Services;

/// <summary>
/// The platform services a world runs with (analytics, adverts, haptics, links, web requests, clock and culture),
/// each behind its interface; the host registers its implementations and tests their stand-ins.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Register<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}

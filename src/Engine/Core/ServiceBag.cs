using System.Collections.Concurrent;

namespace WhiskerHeights.Engine.Scene;

/// <summary>
/// A small typed registry of the services a host hands to the game (input, audio, renderer, devices...). The
/// start-up worker fills it while the window's thread opens the window and adds its own, so it may be read and
/// written from both at once.
/// </summary>
public sealed class ServiceBag
{
    private readonly ConcurrentDictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"Service {typeof(T).Name} is not registered.");

    public T? TryGet<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public bool Has<T>() where T : class => services.ContainsKey(typeof(T));
}

namespace PipKitchen.Desktop.Hosting;

/// <summary>The desktop's native services (ads, links, toasts...) by the interface the game asks for.</summary>
public sealed class ServiceRegistry : IServiceProvider
{
    private readonly Dictionary<Type, object> _services = new();

    public void Add<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public object? GetService(Type serviceType) => _services.GetValueOrDefault(serviceType);
}

using Dravik.Utils;
using Microsoft.Extensions.Logging;

namespace Logger;

/// <summary>Binds the typed logger of every category. Without it, the categories stay silent.</summary>
public sealed class LoggerInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.As<ILoggerFactoryDecorator, LoggerFactoryDecorator>();
        BindLoggers(binder);
    }

    /// <summary>One logger for each category class, made by the factory that was bound above.</summary>
    private static void BindLoggers(Binder binder)
    {
        var getLogger = typeof(ILoggerFactoryDecorator).GetMethod(nameof(ILoggerFactoryDecorator.GetLogger))!;
        foreach (var category in LoadedTypes.Implementing<ILoggerCategory>())
        {
            var logger = typeof(ILogger<>).MakeGenericType(category);
            binder.As(logger, logger)
                .From(context => getLogger.MakeGenericMethod(category).Invoke(context.Resolve<ILoggerFactoryDecorator>(), null)!);
        }
    }
}

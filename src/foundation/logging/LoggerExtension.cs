using Microsoft.Extensions.Logging;

namespace Logger;

/// <summary>Makes a class a log category. Its users take an optional <c>ILogger&lt;T&gt;</c> and write only when they have one.</summary>
public interface ILoggerCategory;

/// <summary>A category for lines that belong to no class of their own.</summary>
public sealed class DefaultLoggerCategory : ILoggerCategory;

/// <summary>Writes a line with its category's name in front.</summary>
public static class LoggerExtension
{
    private const string Format = "[{0}] {1}";

    public static void Log<T>(this ILogger<T> logger, string message)
        where T : ILoggerCategory => LoggerExtensions.LogDebug(logger, Format, typeof(T).Name, message);

    public static void LogWarning<T>(this ILogger<T> logger, string message)
        where T : ILoggerCategory => LoggerExtensions.LogWarning(logger, Format, typeof(T).Name, message);

    public static void LogError<T>(this ILogger<T> logger, string message)
        where T : ILoggerCategory => LoggerExtensions.LogError(logger, Format, typeof(T).Name, message);
}

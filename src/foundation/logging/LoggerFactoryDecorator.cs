/*
 * Builds one Serilog logger with two outputs and hands out Microsoft loggers on top of it. A line
 * goes both to the file and to ConsoleSink, which renders it and picks the engine's method by
 * level. The factory owns the Serilog logger, so disposing it when the application quits also
 * closes the file.
 */
using Microsoft.Extensions.Logging;
using R3;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Extensions.Logging;
using Serilog.Formatting.Display;
using EngineLog = TrinketTrail.Engine.Log;
using ILogger = Microsoft.Extensions.Logging.ILogger;

namespace Logger;

public interface ILoggerFactoryDecorator
{
    /// <summary>
    /// LoggerInstaller finds this method by name alone and calls it without arguments, so an
    /// overload or a parameter here would break it.
    /// </summary>
    ILogger<T> GetLogger<T>()
        where T : class;
}

/// <summary>Makes loggers that write every line to the engine's console and to the end of the log file.</summary>
public sealed class LoggerFactoryDecorator : ILoggerFactoryDecorator
{
    private const string FileName = "log.txt";

    private readonly ILoggerFactory _loggerFactory;

    public LoggerFactoryDecorator(EngineLog log, Application application)
    {
        // Verbose is needed because Serilog starts at Information, which would drop the debug
        // lines that LoggerExtension.Log writes.
        var logger = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.Sink(new ConsoleSink(log))
            .WriteTo.File(Path.Combine(application.DataFolder, FileName), shared: true)
            .CreateLogger();
        _loggerFactory = new SerilogLoggerFactory(logger, dispose: true);
        application.Quitting.Subscribe(_ => _loggerFactory.Dispose());
    }

    public ILogger<T> GetLogger<T>()
        where T : class => _loggerFactory.CreateLogger<T>();

    public ILogger GetLogger(Type type) => _loggerFactory.CreateLogger(type);

    private sealed class ConsoleSink(EngineLog log) : ILogEventSink
    {
        /// <summary>
        /// The l drops the quotes that Serilog puts round string values, giving [NetCheckerAsync]
        /// OnCheckTimeout.
        /// </summary>
        private readonly MessageTemplateTextFormatter _formatter = new("{Message:l}");

        public void Emit(LogEvent logEvent)
        {
            var line = new StringWriter();
            _formatter.Format(logEvent, line);
            // Fatal ranks above Error and so goes there too; everything below Warning becomes
            // Info.
            Action<string> write = logEvent.Level switch
            {
                >= LogEventLevel.Error => log.Error,
                LogEventLevel.Warning => log.Warning,
                _ => log.Info,
            };
            write(line.ToString());
        }
    }
}

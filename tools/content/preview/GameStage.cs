using System;
using System.Linq;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Quillmar.Engine;
using Quillmar.UI.Flow;
using Vesk.Debug;
using Vesk.UI;

namespace Vesk.ContentTool;

/// <summary>
/// The game itself, started as on a fresh install that has had its tutorials, showing a level or a window as the
/// game opens it: the window's own code runs, and hides or fills in what it does at run time.
/// </summary>
internal static class GameStage
{
    private const float MostSeconds = 120;

    /// <summary>The game's window class of that name, as the holders of windows find it.</summary>
    public static Type? WindowNamed(string name) => typeof(LoadingPage).Assembly.GetTypes()
        .FirstOrDefault(type => type.Name == name && !type.IsAbstract && type.IsAssignableTo(typeof(View)));

    public static bool IsWindow(Template template) => template.Root.GetComponent<View>() is not null;

    /// <summary>Steps until the level's page rests, as it first shows the level.</summary>
    public static void OpenLevel(ToolHost host, string levelId)
    {
        host.Facilities.Add(new LevelTrial(levelId));
        OpenFirstScreen(host);
    }

    /// <summary>Steps until the first screen rests, and then until the window has opened over it.</summary>
    public static void OpenWindow(ToolHost host, Type window)
    {
        OpenFirstScreen(host);
        if (PageManager.TopContext?.ViewType == window)
            return;

        var manager = OpenInFamily(window);
        StepUntil(host, () => manager.Top?.ViewType == window && IsResting(PageManager.TopContext?.ViewType), window.Name);
    }

    /// <summary>As on a fresh install that has had its tutorials, which would open a level in place of the main page.</summary>
    private static void OpenFirstScreen(ToolHost host)
    {
        LevelTrial.LeaveOutTutorials();
        Scenes.Active = Scenes.Load("Main");
        PageManager.Open<LoadingPage>();
        StepUntil(host, () => IsResting(PageManager.TopContext?.ViewType), "its first screen");
    }

    private static bool IsResting(Type? page) => page is not null && page != typeof(LoadingPage)
        && !PageManager.IsInTransition && !PopupManager.IsInTransition && !MessageManager.IsInTransition
        && Scenes.FindComponents<LoadingTransition>() is [];

    /// <summary>A window that takes data is given what its data's own defaults are.</summary>
    private static Manager OpenInFamily(Type window)
    {
        var (family, manager) = window.IsAssignableTo(typeof(UI.Page)) ? (typeof(PageManager), PageManager.Instance)
            : window.IsAssignableTo(typeof(UI.Popup)) ? (typeof(PopupManager), (Manager)PopupManager.Instance)
            : window.IsAssignableTo(typeof(Message)) ? (typeof(MessageManager), MessageManager.Instance)
            : throw new ContentException($"{window.Name} belongs to no family of windows.");

        var data = window.GetInterfaces()
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDataReceiver<>))
            ?.GetGenericArguments()[0];
        var open = family.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Single(method => method.Name == "Open" && method.GetGenericArguments().Length == (data is null ? 1 : 2));
        object?[] arguments = data is null ? [] : [DefaultOf(data)];
        try
        {
            open.MakeGenericMethod(data is null ? [window] : [window, data]).Invoke(null, arguments);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
        }

        return manager;
    }

    /// <summary>By its fullest constructor, each parameter at its default.</summary>
    private static object DefaultOf(Type data)
    {
        var constructor = data.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new ContentException($"{data.FullName} cannot be made.");
        return constructor.Invoke([.. constructor.GetParameters().Select(parameter => parameter.HasDefaultValue
            ? parameter.DefaultValue
            : parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null)]);
    }

    /// <summary>An error ends the wait: the picture shows how far the game came.</summary>
    private static void StepUntil(ToolHost host, Func<bool> condition, string what)
    {
        for (var frames = 0; !condition() && !host.HasLoggedErrors; frames++)
        {
            if (frames > MostSeconds * ToolHost.FramesPerSecond)
                throw new ContentException($"The game did not show {what} within {MostSeconds} seconds.");
            host.Step();
        }
    }
}

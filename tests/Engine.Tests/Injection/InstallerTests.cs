/*
 * Checks that an installer runs as soon as it is installed, in call order and nested, and that it
 * can take arguments or resolve from the container it is installing into. Several installers write
 * to a Trace, which the test binds before installing, so its Steps list shows the real order.
 * Anything resolved inside InstallBindings must already be bound at that point. Eager services
 * wait for Start, so a later installer can still supply what they need.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>Installers run in order, nest, take arguments, and may resolve while installing.</summary>
public sealed class InstallerTests
{
    public sealed class Trace
    {
        public readonly List<string> Steps = new();
    }

    public sealed class Toast
    {
    }

    public sealed class InnerInstaller : Installer<InnerInstaller>
    {
        public override void InstallBindings() => Container.Resolve<Trace>().Steps.Add("inner");
    }

    public sealed class OuterInstaller : Installer<OuterInstaller>
    {
        public override void InstallBindings()
        {
            var trace = Container.Resolve<Trace>();
            trace.Steps.Add("outer begins");
            // Each nested install finishes before the next statement, so the inner steps fall
            // between the two outer ones. Both ways of nesting are used: the static Install of the
            // installer class, and Install on the container with an argument.
            InnerInstaller.Install(Container);
            Container.Install<ArgumentInstaller>(new Toast());
            trace.Steps.Add("outer ends");
        }
    }

    /// <summary>Built with one argument and run at once.</summary>
    public sealed class ArgumentInstaller(Toast toast, Trace trace) : Installer<Toast, ArgumentInstaller>
    {
        public Toast Toast { get; } = toast;

        public override void InstallBindings()
        {
            trace.Steps.Add("argument");
            // From here on the container hands out this very Toast, which is how the argument gets
            // beyond the installer.
            Container.BindInstance(Toast);
        }
    }

    [Fact]
    public void Installers_run_in_order_and_nest()
    {
        var c = new DiContainer();
        var trace = new Trace();
        c.BindInstance(trace);
        OuterInstaller.Install(c);
        c.Install(new LambdaInstaller(() => trace.Steps.Add("after")));

        Assert.Equal(["outer begins", "inner", "argument", "outer ends", "after"], trace.Steps);
        Assert.NotNull(c.Resolve<Toast>());
    }

    [Fact]
    public void An_installer_built_with_an_argument_binds_it()
    {
        var c = new DiContainer();
        c.BindInstance(new Trace());
        var toast = new Toast();
        // Only the Toast is passed in; the container supplies the Trace. The finished installer is
        // returned, so the test can look at its property.
        var installer = ArgumentInstaller.Install(c, toast);
        Assert.Same(toast, installer.Toast);
        Assert.Same(toast, c.Resolve<Toast>());

        var byInstance = new DiContainer();
        byInstance.BindInstance(new Trace());
        // Built by hand, so the caller must supply the Trace as well. The container only runs it.
        byInstance.Install(new ArgumentInstaller(toast, byInstance.Resolve<Trace>()));
        Assert.Same(toast, byInstance.Resolve<Toast>());
    }

    private sealed class LambdaInstaller(Action install) : Installer
    {
        public override void InstallBindings() => install();
    }

    public sealed class ReadsWhileInstalling : Installer<ReadsWhileInstalling>
    {
        public override void InstallBindings()
        {
            // Resolving while installing lets a setting bound earlier decide what this installer binds.
            var config = Container.Resolve<Model>();
            // The text is fixed during installation: a Model named asset gives the string
            // configured by asset.
            Container.Bind<string>().FromInstance("configured by " + config.Name);
        }
    }

    [Fact]
    public void Resolving_during_installation_works()
    {
        var c = new DiContainer();
        // Resolving the Model calls this method during installation, before Start.
        c.Bind<Model>().FromMethod(() => new Model { Name = "asset" }).AsSingle();
        ReadsWhileInstalling.Install(c);
        c.Start();
        Assert.Equal("configured by asset", c.Resolve<string>());
    }

    public sealed class EarlyInstaller : Installer<EarlyInstaller>
    {
        /// <summary>
        /// NonLazy asks for creation at Start, not at once. Creating it here would fail, because
        /// IAlpha is bound only by the later installer.
        /// </summary>
        public override void InstallBindings() => Container.Bind<NeedsAlpha>().AsSingle().NonLazy();
    }

    public sealed class LateInstaller : Installer<LateInstaller>
    {
        public override void InstallBindings() => Container.Bind<IAlpha>().To<AlphaOne>().AsSingle();
    }

    [Fact]
    public void An_eager_service_of_an_earlier_installer_reaches_a_binding_of_a_later_installer()
    {
        var c = new DiContainer();
        EarlyInstaller.Install(c);
        LateInstaller.Install(c);
        c.Start();
        Assert.IsType<AlphaOne>(c.Resolve<NeedsAlpha>().Alpha);
    }

    [Fact]
    public void Installing_by_type_requires_an_installer_class()
    {
        var c = new DiContainer();
        Assert.Throws<InjectionException>(() => c.Install(typeof(Plain)));
        // The refused type leaves the container usable, and an installer given as a Type value
        // takes effect immediately, without Start.
        c.Install(typeof(LateInstaller));
        Assert.True(c.HasBinding<IAlpha>());
    }
}

/*
 * Builds the object tree that the game starts from. Build wraps each service component in a scene
 * object of its own and gathers references to them in one Global, the object behind G.O elsewhere.
 * It then hangs the services under "Global" in their start order, with the launcher for the next
 * scene beside them. Shipped and Save make the data managers: read-only ones over shipped
 * databases, and one for the player's save that can be written.
 */
namespace Forecourt.Game.Screens;

/// <summary>The global object with its services. They start in the order in which they stand here.</summary>
internal static class MainScreen
{
    /// <summary>
    /// Declares the variables of the player's save, used only by Save. A second argument gives a
    /// starting value, so a new player has level 1, 2000 money and 100 energy.
    /// </summary>
    private static readonly DataVariableInitializer[] PlayerVariables =
    [
        new("id"), new("level", 1), new("money", 2000), new("karma"), new("energy", 100),
        new("successfully_sold"), new("total_sold"), new("total_money_earned"), new("free_energy_time"),
        new("extra_slots"), new("tutorial_stage"), new("username"), new("no_tutorial"), new("game_ver_last"),
        new("rate_count"), new("last_level_popup_shown"), new("isDevilCarCount"), new("imported"),
        new("sound", 1), new("music", 1),
    ];

    public static SceneObject Build(PlatformServices platform, GameConfiguration configuration)
    {
        // These three are kept in locals because each is used twice: as the Service of a component
        // in Global, and as an entry in the list of children.
        var adverts = new SceneObject("Adverts").Add(new HouseAdverts());
        var notifications = new SceneObject("Notifications").Add(new NotificationSchedule { Window = platform.Window });
        var games = Service(new FolderGamesService
        {
            Folder = DataFolder.PathOf(configuration.cloudFolder),
            UserName = platform.UserName,
        });
        var global = new Global
        {
            Configuration = configuration,
            Settings = Service(new Settings()),
            Dictionary = Shipped("Dictionary", "catalogue.db", typeof(Cars)),
            Metrics = Save(),
            L10n = Shipped("L10n", "texts.db", typeof(L10nTypes.Generic)).Object.Add(new LocalizationManager
            {
                supportedLanguages = [SystemLanguage.English, SystemLanguage.Russian],
            }),
            EventsServer = Service(new EventsServer())
                .With(new PlayerEventHost { invoker = nameof(PlayerData) })
                .With(new TestEventHost { invoker = nameof(EventsServer) }),
            SceneLoader = Service(new SceneLoader()),
            SimpleAudioManager = Service(new SimpleAudioManager
            {
                audioClips = AssetStore.Current.LoadClips("effects"),
                musicTracks = AssetStore.Current.LoadClips("music"),
                musicIndependent = true,
            }),
            PlayerData = Service(new PlayerData
            {
                sellerFaces = [.. Sprite.LoadAll("Avatars/Men"), .. Sprite.LoadAll("Avatars/Women")],
            }),
            HTTPClient = Service(new HTTPClient { host = configuration.serverUrl }),
            globalLogin = Service(new GlobalLogin { Service = games }),
            AppodealAgent = Service(new AppodealAgent { Service = adverts }),
            GlobalNotifications = Service(new GlobalNotifications { Service = notifications }),
        };

        // This list, not the initializer above, sets the order of start. Each provider stands
        // before the component that uses it, as adverts before AppodealAgent, whose start already
        // calls its Service. A service set in Global but left out here would not join the tree.
        var services = new SceneObject("Global",
                global.Settings.With(new Variables()), global.Dictionary, global.Metrics, global.L10n,
                global.SceneLoader, global.HTTPClient, global.EventsServer, global.PlayerData,
                games, global.globalLogin, global.SimpleAudioManager,
                adverts, global.AppodealAgent, notifications, global.GlobalNotifications)
            .With(global).With(new DoNotDestroy());
        var launcher = new onGlobalsLoaded
        {
            scenesIndexes = [SceneNames.Main, SceneNames.Profile],
            nextSceneIndex = SceneIndex.Scene1,
        };
        // The launcher comes after the services, so that they start before it.
        return new SceneObject("Start", services, Service(launcher)).With(new LockRemover());
    }

    /// <summary>
    /// Names the object after the component's type and returns the component, not the object, so
    /// the result can go straight into Global.
    /// </summary>
    private static T Service<T>(T service) where T : Component => new SceneObject(typeof(T).Name).Add(service);

    /// <summary>
    /// The row class serves only to give its namespace, so another class from the same namespace
    /// would do as well. The working path and the shipped path share one file name in different
    /// folders.
    /// </summary>
    private static DataManager Shipped(string name, string file, Type anyRowClass) => new SceneObject(name)
        .With(new SqliteDatabase
        {
            WorkingPath = DataFolder.PathOf(file),
            ShippedPath = Path.Combine(AssetStore.Current.Directory, file),
        })
        .Add(new DataManager
        {
            dataTypesNamespace = anyRowClass.Namespace!,
            isReadOnly = true,
            enableDataCaching = true,
        });

    /// <summary>
    /// Unlike Shipped, this gives no shipped path and does not set the manager read-only.
    /// </summary>
    private static DataManager Save() => new SceneObject("Metrics")
        .With(new SqliteDatabase { WorkingPath = DataFolder.PathOf(DataFolder.SaveName) })
        .Add(new DataManager
        {
            dataTypesNamespace = typeof(MetricSkills).Namespace!,
            enableDataCaching = true,
            dataVariablesDeclaration = PlayerVariables,
        });
}

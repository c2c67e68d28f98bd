// TODO(core): delete once every feature has a type of its own.
#pragma warning disable IDE0161
namespace Leafport.Game.Core { public static class NamespaceAnchor; }
namespace Leafport.Game.Ui { public static class NamespaceAnchor; }
namespace Leafport.Game.City { public static class NamespaceAnchor; }
namespace Leafport.Game.Cultivation { public static class NamespaceAnchor; }
namespace Leafport.Game.Citizens { public static class NamespaceAnchor; }
namespace Leafport.Game.Market { public static class NamespaceAnchor; }
namespace Leafport.Game.Staff { public static class NamespaceAnchor; }
namespace Leafport.Game.Factories { public static class NamespaceAnchor; }
namespace Leafport.Game.Laboratory { public static class NamespaceAnchor; }
namespace Leafport.Game.Police { public static class NamespaceAnchor; }
namespace Leafport.Game.Progression { public static class NamespaceAnchor; }
namespace Leafport.Game.Quests { public static class NamespaceAnchor; }
namespace Leafport.Game.Events { public static class NamespaceAnchor; }
namespace Leafport.Game.Daily { public static class NamespaceAnchor; }
namespace Leafport.Game.Store { public static class NamespaceAnchor; }
namespace Leafport.Game.Online { public static class NamespaceAnchor; }

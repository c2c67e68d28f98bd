namespace Leafport.Game.Laboratory;

// TODO(laboratory): the real members.
public enum LabResearchTypeId;

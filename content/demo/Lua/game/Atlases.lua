-- The sprite atlas registry of the whole run: it loads ui/atlas/lobby.spriteatlas and answers the atlas
-- requests of content whose sprites name an atlas (the notice board's coin: {"atlas": "lobby", "name": "coin"}).
local CS = CS
local SceneObject = CS.Platform.Scene.SceneObject

local registry = SceneObject("SpriteAtlases")
registry:SetActive(false)
local loader = registry:AddComponent(typeof(CS.Ext.SpriteAtlasLoader))
loader.loadAtlas:Add("ui/atlas/lobby")
registry:SetActive(true)
CS.Platform.Scene.EngineObject.DontDestroyOnLoad(registry)
-- Requests are answered from now on, not only once the component has started.
CS.Ext.SpriteAtlasLoader.Install()

return loader

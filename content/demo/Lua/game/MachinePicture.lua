-- The lobby's picture of the machine, under its card (drawn by tools/DemoArt/make_machine_art.py).
local CS = CS

local MachinePicture = {}

--- Puts the picture under the card at `path` of the lobby window `root` (a transform), once per window.
function MachinePicture.Show(root, path)
  local card = root:Find(path)
  if not card or card:Find("MachinePicture(Clone)") then return end
  local loader = CS.Vireo.StaticAssetLoader.Load("ui/lobby_machine.template", nil, CS.Vireo.LoaderMode.Sync)
  local picture = CS.Vireo.TemplateCopies.InstantiateUnder(loader.TheAsset, card)
  picture:SetActive(true)
end

return MachinePicture

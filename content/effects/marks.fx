# Crowd control. Stun hangs 1 above the feet, panic 1.3, push at the feet and the others 0.5; each has a shape and a place of its own,
# so that several can be read on one monster.
effect Effect/CC_Stun keep
  ring hold size=0.34 stretch=1,0.35 at=0,3.3 color=fff6c2
  star hold burst=3 fan at=0,1.15 ring=1.3,1.3 orbit=330 flat=0.35 size=0.7 spin=200 gold
effect Effect/CC_Poison keep
  bubble loop rate=5 box=1.1,0.6 rise speed=1.3 life=0.8 size=0.5..0.85 swell color=c79af5
  skull hold at=0.75,1.2 size=0.85 life=1 lift=0:0,0.5:0.12,1:0
effect Effect/CC_SlowDown keep
  pool hold at=0,-0.8 size=0.4 life=1.4 breathe floor color=6cc3ffc0
  snail hold at=-0.7,-0.15 size=0.75 life=1 flicker
effect Effect/CC_Bleeding keep
  drop loop rate=5 at=0,0.4 box=0.9,0.5 dir=270 gravity=6 life=0.55 size=0.6..0.85 swell color=e8483d
  drop hold at=-0.7,1.2 life=0.6 breathe color=e8483d
effect Effect/CC_LossSight keep
  mist hold burst=5 fan at=0,0.85 ring=1,1 orbit=70 flat=0.25 size=0.6 color=3d3352d8
  blind hold at=0,1.75 size=0.8 life=0.9 breathe
effect Effect/CC_Panic keep
  drop loop rate=7 at=0,0.3 dir=20..160 speed=3..4 gravity=10 life=0.45 size=0.55 faces angle=180 swell ice
  ghost hold at=0,1 size=0.85 life=0.22 lift=0:0,0.5:0.1,1:0
effect Effect/CC_Confusion keep
  question hold burst=3 fan at=0,1.7 ring=1.2,1.2 orbit=-170 flat=0.3 size=0.85 angle=-15..15
effect Effect/CC_Push show
  puff burst=4 fan dir=190..350 speed=4 drag=6 flat=0.5 life=0.35 size=0.5..0.7 pop dust
  streak burst=3 box=1.1,0.3 dir=270 speed=4 life=0.22 size=1.2 shrink
effect Effect/CC_Burn keep
  flame loop rate=8 box=1,0.5 rise speed=1.5 life=0.55 size=0.6..0.9 swell
  flame hold at=0.45,0 size=0.85 life=0.25 flicker
effect Effect/CC_Electric keep
  crackle loop for=0.3 burst=1 at=0,0.4 life=0.22 size=0.42 angle=0..360 fade gold
  zap hold at=-0.75,0.5 life=0.14 flicker
  zap loop rate=9 at=0,0.4 ring=1.3,1.5 life=0.24 size=0.65 angle=-40..40 swell
effect Effect/CC_Cold keep
  ice_spike hold burst=3 fan dir=180..360 at=0,-0.4 ring=1.2,0.3 size=0.45..0.55 angle=-20..20
  flake loop rate=4 at=0,1.3 box=1.3,0.5 dir=270 speed=1 life=0.9 size=0.45..0.65 spin=90 swell

# Blessings and curses, at a unit's feet.
style emblem burst=1 at=0,1.9 rise speed=1.6 drag=2 life=0.9 badge
part boon
  ring burst=1 life=0.5 size=0.55 spread floor
  arrow_up burst=1 rate=9 for=0.4 at=0,0.4 box=1.5,0.6 rise speed=3 life=0.5 size=0.6..0.85 swell
part bane
  arrow_up burst=1 rate=9 for=0.4 at=0,1.9 box=1.5,0.5 dir=270 speed=2.6 life=0.5 size=0.6..0.85 faces swell violet
effect Effect/FX_Attack_Up show
  +boon red
  sword emblem
effect Effect/FX_Attack_SpeedUp show
  +boon gold
  zap emblem size=1.15
effect Effect/FX_Move_SpeedUp show
  +boon water
  boot emblem
effect Effect/FX_Attack_Down show
  +bane
  sword emblem at=0,2.5 dir=270 angle=180 color=c9b3e6
effect Effect/FX_Move_Down show
  +bane
  snail emblem at=0,2.5 dir=270
effect Effect/FX_Hp_Up show
  ring burst=1 life=0.5 size=0.55 spread floor color=a5ec6b
  column burst=1 life=0.6 stretch=1.1,0.7 fade color=c8f57aa0
  plus burst=2 rate=9 for=0.4 at=0,0.7 box=1.5,1 rise speed=2.2 life=0.6 size=0.55..0.9 swell color=8be85a
effect Effect/FX_Hp_SmartfarmUp show
  ring burst=1 life=0.6 size=1.3 spread stretch=1,0.62 color=a5ec6b
  plus burst=4 rate=18 for=0.5 box=3.6,1.4 rise speed=2.2 life=0.7 size=0.7..1.1 swell color=8be85a
  heart emblem at=0,0.8 size=1.4

style pop      grow=0:0.45,0.25:1.1,1:0
style shrink   grow=0:1,1:0
style swell    grow=0:0,0.3:1,1:0
style fade     alpha=0:1,1:0
style breathe  grow=0:0.94,0.5:1.06,1:0.94
style flicker  width=0:0.85,0.5:1.1,1:0.85
style spread   grow=0:0.25,1:1 fade
style badge    grow=0:0,0.15:1.2,0.25:1,0.85:1,1:0
style tumble   angle=0..360 spin=-300..300
style floor    stretch=1,0.62 under
style rise     dir=90
style toss     dir=35..145 gravity=22 shrink

style gold     color=ffd23f
style fire     color=ff8c2b
style ice      color=b5e9ff
style water    color=6cc3ff
style venom    color=a9e34b
style violet   color=b57bf0
style green    color=7ed348
style red      color=f4695c
style dust     color=ead3a6
style smoke    color=c4beb4

# Trails of missiles.
part wake
  tail hold color=ffffffb0
part glitter
  twinkle loop trail rate=26 box=0.4,0.2 life=0.25 size=0.5..0.9 shrink
part embers
  dot loop trail rate=30 box=0.45,0.2 life=0.22 size=0.5..1 shrink color=ffa733
part fumes
  mist loop trail rate=22 box=0.2,0.2 life=0.3 size=0.4..0.65 angle=0..360 shrink color=ffffffc0

# Bursts, each about a unit in radius.
part smack
  streak burst=5 fan dir=10..370 ring=0.6,0.6 speed=6..9 drag=7 life=0.22 faces shrink
  impact burst=1 life=0.27 size=0.8 angle=0..360 pop
  core burst=1 life=0.22 size=0.42 angle=0..360 pop color=ffffff!
part shockwave
  ring burst=1 life=0.32 size=0.55 spread
part sparks
  spark burst=6 fan speed=5..8 drag=6 life=0.35..0.45 size=0.6..0.9 shrink
part dust_ring
  puff burst=9 fan ring=0.6,0.6 speed=5 drag=6 flat=0.62 life=0.35..0.48 size=0.5..0.7 angle=-30..30 pop dust
part fire_blast
  puff burst=5 fan ring=0.6,0.6 speed=1.5..3.5 drag=5 gravity=-9 delay=0.06 life=0.3..0.42 size=0.5..0.8 tumble swell smoke
  blast burst=1 life=0.3 size=0.8 angle=0..360 pop
  flame burst=4 fan dir=20..380 ring=0.8,0.8 speed=4..7 drag=6 life=0.3 size=0.45..0.6 shrink
part leaf_blast
  +shockwave color=fff6dc
  +smack color=fff1a8 scale=1.25
  leaf burst=5 speed=4..7 toss life=0.45 size=0.7..1 tumble green
part light_blast
  +shockwave color=7fe6ff
  +smack color=5fdcff
  +sparks color=d9f9ff
part shock_blast
  crackle burst=1 life=0.3 size=0.52 angle=0..360 spread gold
  +smack color=ffe23f scale=0.9
  zap burst=4 fan ring=0.8,0.8 speed=5 drag=6 life=0.3 size=0.75 faces shrink
part ice_blast
  +shockwave ice
  shard burst=7 fan speed=5..7 drag=6 life=0.4 size=0.8..1.2 faces shrink ice
  flake burst=1 life=0.35 size=1.7 spin=160 pop
part poison_blast
  puff burst=5 fan speed=3.5 drag=6 life=0.4..0.48 size=0.7..0.9 angle=-30..30 pop violet
  bubble burst=5 speed=4..6 toss life=0.45 size=0.5..0.9 venom
  skull burst=1 life=0.45 rise speed=1.2 size=0.85 badge
part celebration
  rays burst=1 life=0.7 spin=50 size=1.1 pop
  ring burst=1 life=0.45 size=0.85 spread
  star burst=8 fan speed=6..9 drag=4.5 life=0.6..0.8 size=0.6..1 tumble shrink
  twinkle burst=12 speed=3..10 drag=4 life=0.5..0.9 size=0.5..1 shrink color=ffffff!
